/*
 * Draws the instrument faces as bitmaps from short SVG outlines. Each public method calls Face,
 * which sets up a canvas with a centred origin and a chosen width in units, and passes its drawing
 * steps as a callback. Those go through Stroke, Fill, Ring and Write, which get their paint from
 * Pen, while Around repeats a step about the centre. Helpers that move the canvas restore it
 * afterwards, but shifts made directly in a callback last until its end.
 */
using SkiaSharp;

namespace Velmora.Bake.Displays;

/// <summary>Paints the faces of the attitude ball and the round instruments. Lengths are units of the display's page.</summary>
sealed class DialPainter(SKTypeface typeface)
{
    static readonly SKColor Sky = new(0xD9DEE2 | Opaque), Ground = new(0x34393F | Opaque), Scale = new(0xC8CED4 | Opaque);
    static readonly SKColor Card = new(0x2B3037 | Opaque), Marker = new(0x46E07A | Opaque), Limit = new(0xFFB020 | Opaque);

    const uint Opaque = 0xFF000000;

    /// <summary>Heading across and pitch up, in degrees.</summary>
    public SKBitmap Ball() => Face(1024, 512, 360, canvas =>
    {
        // At 360 units wide and half as high, the picture spans 180 units of pitch. The ground
        // fills it first and the sky covers the upper half, where y is negative.
        canvas.Clear(Ground);
        Fill(canvas, Sky, "M-180 -90H180V0H-180Z");
        // Both -180 and 180 are drawn, so that marks cut by one edge continue at the other when
        // the picture wraps round.
        for (int heading = -180; heading <= 180; heading += 30)
        {
            Stroke(canvas, Ground, 0.5f, $"M{heading} -80V0");
            Stroke(canvas, Sky, 0.5f, $"M{heading} 80V0");
            for (int pitch = -75; pitch <= 75; pitch += 5)
                MarkBall(canvas, heading, pitch);
        }
        Stroke(canvas, Ground, 0.5f, "M-180 -30H180M-180 -60H180");
        Stroke(canvas, Sky, 0.5f, "M-180 30H180M-180 60H180");
    });

    /// <summary>The roll scale about the ball, and the scales of the two error markers.</summary>
    public SKBitmap BallDial() => Face(1024, 1024, 0.93f, canvas =>
    {
        Around(canvas, 10, degrees => Stroke(canvas, Scale, 0.006f, degrees % 30 == 0 ? "M0 -.365V-.405" : "M0 -.365V-.385"));
        Ring(canvas, Scale, 0.365f, 0.006f);
        // The second pass, turned by 90 degrees, puts the same scale on the right. It reaches 0.45
        // from the middle, just inside the picture's 0.465.
        for (int side = 0; side < 2; side++)
        {
            Stroke(canvas, Scale, 0.005f,
                "M-.3 -.437H.3M-.3 -.437V-.42M-.15 -.437V-.425M0 -.45V-.415M.15 -.437V-.425M.3 -.437V-.42");
            canvas.RotateDegrees(90);
        }
    });

    /// <summary>The fixed aircraft symbol in front of a ball of radius 0.5.</summary>
    public SKBitmap AircraftSymbol() => Face(256, 256, 1, canvas =>
    {
        const string Wings = "M-.34 0H-.13L-.065 .065L0 0L.065 .065L.13 0H.34";
        // The wider black line goes first and leaves a border of about 0.01 on each side of the
        // coloured one.
        Stroke(canvas, SKColors.Black, 0.045f, Wings);
        Stroke(canvas, Limit, 0.024f, Wings);
    });

    public SKBitmap CompassCard() => Face(1024, 1024, 0.65f, canvas =>
    {
        using var paint = new SKPaint { Color = Card, IsAntialias = true };
        canvas.DrawCircle(0, 0, 0.32f, paint);
        Ring(canvas, Scale, 0.32f, 0.005f);
        Ring(canvas, Scale, 0.17f, 0.004f);
        Around(
            canvas, 5, degrees => Stroke(canvas, SKColors.White, 0.005f, degrees % 10 == 0 ? "M0 -.32V-.28" : "M0 -.32V-.298"));
        // Quarter turns pick a letter, 90 / 90 = 1 giving E; the others show tens of degrees, so
        // 30 reads 3.
        Around(canvas, 30, degrees =>
            Write(canvas, SKColors.White, degrees % 90 == 0 ? $"{"NESW"[degrees / 90]}" : $"{degrees / 10}", 0, -0.232f, 0.062f));
    });

    /// <summary>What stands still before the compass card, and the accelerometer's scale. Clear elsewhere.</summary>
    public SKBitmap CompassPlate() => Face(1024, 512, 1.9f, canvas =>
    {
        canvas.Translate(0, 0.267f);
        Fill(canvas, Marker, "M0 -.315L-.022 -.36H.022Z");
        Stroke(canvas, Marker, 0.009f, "M0 -.075V.06M-.06 .02L0 -.025L.06 .02M-.025 .06H.025");

        // This adds to the shift above, so the accelerometer's centre is at (-0.67, 0.17) from the
        // middle of the picture.
        canvas.Translate(-0.67f, -0.097f);
        Stroke(canvas, Scale, 0.006f, "M.099 .099A.14 .14 0 1 1 0 -.14");
        // The arc starts at 202.5 degrees, which on the scale below is (202.5 - 90) / 45 = 2.5,
        // and ends at 4.
        Stroke(canvas, Limit, 0.012f, "M-.1293 -.0536A.14 .14 0 0 1 0 -.14");
        for (int g = -1; g <= 4; g++)
        {
            // Angles grow clockwise from the right, as y runs down: 0 is at the bottom, -1 at 45
            // degrees and 4 at the top, 270.
            var (sin, cos) = MathF.SinCos((90 + 45 * g) * Scalar.DegToRad);
            // SVG needs a point as the decimal mark, whatever the system's culture.
            Stroke(canvas, Scale, 0.006f,
                FormattableString.Invariant($"M{0.14f * cos:F4} {0.14f * sin:F4}L{0.12f * cos:F4} {0.12f * sin:F4}"));
            Write(canvas, SKColors.White, $"{g}", 0.178f * cos, 0.178f * sin, 0.046f);
        }
    });

    /// <summary>
    /// Marks one crossing of heading and pitch. Wrapping the picture round a ball narrows it by the
    /// cosine of the pitch, so marks are widened by the inverse: twice at 60 degrees. The pitch
    /// must stay short of 90, where this has no limit.
    /// </summary>
    void MarkBall(SKCanvas canvas, int heading, int pitch)
    {
        var ink = pitch > 0 ? Ground : Sky;
        float widening = 1 / MathF.Cos(pitch * Scalar.DegToRad);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(heading, -pitch);
        canvas.Scale(widening, 1);

        if (pitch == 0)
        {
            Stroke(canvas, Ground, 0.5f, "M10 0V-2.5M20 0V-2.5");
            // Turns -30 into 330 and writes 33.
            Write(canvas, Ground, $"{(heading + 360) % 360 / 10}", 5.2f, -5, 6.5f);
        }
        else if (pitch % 30 == 0)
        {
            // Dividing by the widening cancels the scale, so the number stays 15 degrees from the
            // meridian, midway to the next.
            Write(canvas, ink, $"{Math.Abs(pitch)}", 15 / widening, -4, 6.5f);
        }
        else
        {
            Stroke(canvas, ink, 0.5f, pitch % 10 == 0 ? "M-4 0H4" : "M-1.8 0H1.8");
        }
    }

    /// <summary>A clear picture with its origin in the middle, y down, that is <paramref name="span"/> wide.</summary>
    static SKBitmap Face(int width, int height, float span, Action<SKCanvas> paint)
    {
        var picture = new SKBitmap(width, height);
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        canvas.Translate(width / 2f, height / 2f);
        canvas.Scale(width / span);
        paint(canvas);
        return picture;
    }

    /// <summary>
    /// Hands each angle to the callback with the canvas already turned, so a mark drawn at the top
    /// lands that far clockwise.
    /// </summary>
    static void Around(SKCanvas canvas, int step, Action<int> paint)
    {
        for (int degrees = 0; degrees < 360; degrees += step)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.RotateDegrees(degrees);
            paint(degrees);
        }
    }

    static void Fill(SKCanvas canvas, SKColor color, string outline) => Stroke(canvas, color, 0, outline);

    static void Stroke(SKCanvas canvas, SKColor color, float width, string outline)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var pen = Pen(color, width);
        canvas.DrawPath(path, pen);
    }

    static void Ring(SKCanvas canvas, SKColor color, float radius, float width)
    {
        using var pen = Pen(color, width);
        canvas.DrawCircle(0, 0, radius, pen);
    }

    /// <summary>
    /// Width 0 means a filled shape, which Fill and Write rely on; a stroke of width 0 would be a
    /// hairline in Skia.
    /// </summary>
    static SKPaint Pen(SKColor color, float width) =>
        new() { Color = color, IsAntialias = true, IsStroke = width > 0, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// The point given is the middle of the text both ways: the baseline is set half a capital's
    /// height below it.
    /// </summary>
    void Write(SKCanvas canvas, SKColor color, string text, float x, float y, float size)
    {
        // Type is shaped at an ordinary size and scaled, because its metrics are rounded.
        const float ShapedSize = 100;
        using var font = new SKFont(typeface, ShapedSize, scaleX: 0.9f) { Subpixel = true };
        using var pen = Pen(color, 0);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.Scale(size / ShapedSize);
        canvas.DrawText(text, 0, font.Metrics.CapHeight / 2, SKTextAlign.Center, font, pen);
    }
}
