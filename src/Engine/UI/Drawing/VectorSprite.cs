using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>A sprite drawn from lines and curves, sharp at any size.</summary>
public sealed class VectorSprite(Action<SKCanvas, SKRect, SKPaint> draw) : Sprite
{
    /// <summary>The ellipse that fills the rectangle.</summary>
    public static VectorSprite Disc { get; } = new((canvas, area, paint) => canvas.DrawOval(area, paint));

    public override void Paint(SKCanvas canvas, SKRect area, SKPaint paint) => draw(canvas, area, paint);

    /// <summary>A filled box. A radius beyond half its height gives a capsule.</summary>
    public static VectorSprite Rounded(float radius) => new((canvas, area, paint) => DrawRounded(canvas, area, radius, paint));

    /// <summary>A line along the inside of a rounded box's edge.</summary>
    public static VectorSprite Outline(float radius, float width) => new((canvas, area, paint) =>
        DrawRounded(canvas, SKRect.Inflate(area, -width / 2, -width / 2), radius - width / 2, Stroke(paint, width)));

    public static VectorSprite Ring(float width) => new((canvas, area, paint) =>
        canvas.DrawOval(SKRect.Inflate(area, -width / 2, -width / 2), Stroke(paint, width)));

    /// <summary>
    /// An SVG path drawn on a square grid and fitted into the rectangle: stroked with round ends, or filled when
    /// <paramref name="lineWidth"/> is 0.
    /// </summary>
    public static VectorSprite Path(string svg, float lineWidth = 0, float grid = 24)
    {
        var path = SKPath.ParseSvgPathData(svg) ?? throw new ArgumentException($"Not an SVG path: {svg}", nameof(svg));
        return new VectorSprite((canvas, area, paint) =>
        {
            var side = Math.Min(area.Width, area.Height);
            canvas.Translate(area.MidX - side / 2, area.MidY - side / 2);
            canvas.Scale(side / grid);
            canvas.DrawPath(path, lineWidth > 0 ? Stroke(paint, lineWidth) : paint);
        });
    }

    /// <summary>The colour at the anchor <paramref name="from"/>, easing away to nothing at <paramref name="to"/>.</summary>
    public static VectorSprite Fade(Vector2 from, Vector2 to) => new((canvas, area, paint) =>
    {
        const int Stops = 9;
        var colors = new SKColor[Stops];
        for (var i = 0; i < Stops; i++)
            colors[i] = paint.Color.WithAlpha((byte)(127.5f * (1 + MathF.Cos(MathF.PI * i / (Stops - 1)))));

        using var gradient = SKShader.CreateLinearGradient(At(area, from), At(area, to), colors, SKShaderTileMode.Clamp);
        paint.Shader = gradient;
        canvas.DrawRect(area, paint);
    });

    /// <summary>Turns the paint into a round-ended line and returns it.</summary>
    public static SKPaint Stroke(SKPaint paint, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    static SKPoint At(SKRect area, Vector2 anchor) =>
        new(area.Left + anchor.X * area.Width, area.Bottom - anchor.Y * area.Height);

    static void DrawRounded(SKCanvas canvas, SKRect area, float radius, SKPaint paint)
    {
        radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        canvas.DrawRoundRect(area, radius, radius, paint);
    }
}
