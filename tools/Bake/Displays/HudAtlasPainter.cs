/*
 * Draws each cell of HudAtlas.Cells into one bitmap on black, at Fineness pixels to the atlas
 * texel. Paint asks ShapeOf for an outline about the origin, moves the origin to the middle of the
 * cell and strokes the outline twice, with a wide blurred pen and a narrow sharp one. Outlines
 * come from the Symbols table first, otherwise from StrokeFont.
 */
using SkiaSharp;
using TAVO;

namespace Velmora.Bake.Displays;

/// <summary>Paints the head-up display's glyphs: the stroke itself in red, and a wider glow about it in green.</summary>
static class HudAtlasPainter
{
    const int Fineness = 2;
    const float StrokeWidth = 3.7f, GlowWidth = 7.4f, GlowBlur = 0.7f;

    /// <summary>In texels about the cell's centre, y down.</summary>
    static readonly Dictionary<char, string> Symbols = new()
    {
        [HudAtlas.Boresight] = "M-22 0H22M0 -22V22",
        [HudAtlas.SpeedbrakeScale] = "M-80 0H80M-80 -9V9M-40 -5V5M0 -9V9M40 -5V5M80 -9V9",
        [HudAtlas.GlideslopeMark] = "M-15 0L15 -16V16Z",
        [HudAtlas.TapePointer] = "M-9 -9H9V9H-9Z",
        [HudAtlas.RunwayMark] = Circle(10),
        [HudAtlas.DiveLadder] = "M-167 -15V0H-146M-131 0H-106M-91 0H-66M167 -15V0H146M131 0H106M91 0H66",
        [HudAtlas.Horizon] = "M-167 0H-40M167 0H40",
        [HudAtlas.ClimbLadder] = "M-167 15V0H-66M167 15V0H66",
        [HudAtlas.SpeedbrakeCommand] = "M0 22V-22M-11 -7L0 -22L11 -7",
        [HudAtlas.SpeedbrakePosition] = "M0 9L-11 -13H11Z",
        [HudAtlas.DecimalPoint] = "M-.8 12H.8V13.6H-.8Z",
        [HudAtlas.CagedFlightPath] = "M-18 -18H18V18H-18ZM-47 0H-18M47 0H18M0 -18V-31",
        [HudAtlas.Guidance] = "M0 -15L15 0L0 15L-15 0Z",
        [HudAtlas.FlightPath] = Circle(20) + "M-47 0H-20M47 0H20M0 -20V-31",
        [HudAtlas.PathReference] = "M-56 0L-79 -13V13ZM56 0L79 -13V13Z",
    };

    public static SKBitmap Paint()
    {
        var picture = new SKBitmap(HudAtlas.Size * Fineness, HudAtlas.Size * Fineness);
        using var canvas = new SKCanvas(picture);
        using var stroke = Pen(SKColors.Red, StrokeWidth);
        using var glow = Pen(SKColors.Lime, GlowWidth);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, GlowBlur);
        canvas.Clear(SKColors.Black);
        // From here on lengths are in atlas texels, pen widths included: a stroke of 3.7 covers
        // 7.4 pixels.
        canvas.Scale(Fineness);

        foreach (var (code, x, y, width, height) in HudAtlas.Cells)
        {
            using var shape = ShapeOf(code, large: height > 40);
            if (shape is null)
                continue;

            using var restore = new SKAutoCanvasRestore(canvas);
            // The clip must precede the translation, because its rectangle is in atlas
            // coordinates. It keeps a glow from spilling into the neighbouring cell.
            canvas.ClipRect(SKRect.Create(x, y, width, height));
            canvas.Translate(x + width / 2f, y + height / 2f);
            canvas.DrawPath(shape, glow);
            canvas.DrawPath(shape, stroke);
        }
        return picture;
    }

    static SKPath? ShapeOf(char code, bool large)
    {
        if (Symbols.TryGetValue(code, out string? symbol))
            return SKPath.ParseSvgPathData(symbol);

        // Ten codes in a row from LargeZero stand for the digits, so LargeZero + 3 becomes '3';
        // other codes pass unchanged. The test below lets through just what StrokeFont has strokes
        // for, whose lookup would otherwise throw.
        char character = code - HudAtlas.LargeZero is >= 0 and <= 9 and var digit ? (char)('0' + digit) : code;
        if (!char.IsAsciiLetterOrDigit(character) && character is not ('-' or '/'))
            return null;
        return large ? StrokeFont.Outline(character, 21, 35) : StrokeFont.Outline(character, 15.5f, 27);
    }

    /// <summary>
    /// Two half arcs, since an SVG arc that ends where it starts draws nothing.
    /// </summary>
    static string Circle(int radius) => $"M{radius} 0A{radius} {radius} 0 1 0 -{radius} 0A{radius} {radius} 0 1 0 {radius} 0Z";

    /// <summary>
    /// Plus adds the channels, so the red stroke leaves the green glow beneath it intact; ordinary
    /// blending would replace it.
    /// </summary>
    static SKPaint Pen(SKColor color, float width) => new()
    {
        Color = color,
        BlendMode = SKBlendMode.Plus,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
