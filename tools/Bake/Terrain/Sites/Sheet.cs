using SkiaSharp;

namespace Velmora.Bake.Terrain.Sites;

/// <summary>A transparent picture that is drawn on in metres of the site's plane and read back by the pixel.</summary>
sealed class Sheet : IDisposable
{
    readonly SKBitmap picture;
    readonly SKCanvas canvas;
    readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    readonly Func<Vector2, Vector2> toPixel;
    readonly float metresPerPixel;
    readonly int size;
    byte[]? pixels;

    public Sheet(int size, Func<Vector2, Vector2> toPixel, float metresPerPixel, SKColorType type)
    {
        (this.size, this.toPixel, this.metresPerPixel) = (size, toPixel, metresPerPixel);
        picture = new SKBitmap(size, size, type, SKAlphaType.Premul);
        canvas = new SKCanvas(picture);
        canvas.Clear();
    }

    public SKBlendMode Blend { set => paint.BlendMode = value; }

    /// <summary>The width in metres over which edges fade.</summary>
    public float Feather { set => paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, value / 3 / metresPerPixel); }

    /// <summary>Copied at the first reading, after which nothing more can be drawn.</summary>
    byte[] Pixels => pixels ??= picture.Bytes;

    public void Fill(IEnumerable<Vector2> corners, SKColor colour)
    {
        using SKPath path = Shapes.Path(corners.Select(toPixel), closed: true);
        canvas.DrawPath(path, Brush(colour));
    }

    public void Line(IEnumerable<Vector2> points, float width, SKColor colour)
    {
        using SKPath path = Shapes.Path(points.Select(toPixel), closed: false);
        canvas.DrawPath(path, Pen(colour, width));
    }

    public void Line(Vector2 from, Vector2 to, float width, SKColor colour) =>
        canvas.DrawLine(Pixel(from), Pixel(to), Pen(colour, width));

    public void Box(Vector2 corner, Vector2 side, Vector2 otherSide, SKColor colour) =>
        Fill([corner, corner + side, corner + side + otherSide, corner + otherSide], colour);

    public void Disc(Vector2 centre, float radius, SKColor colour)
    {
        // A tile is sheared against the ground, which only shows in a large circle.
        if (radius < 4 * metresPerPixel)
            canvas.DrawCircle(Pixel(centre), radius / metresPerPixel, Brush(colour));
        else
            Fill(Circle(centre, radius), colour);
    }

    public static IEnumerable<Vector2> Circle(Vector2 centre, float radius)
    {
        const int Sides = 48;
        return Enumerable.Range(0, Sides + 1).Select(i => centre + radius * Noise.Heading(i * MathF.Tau / Sides));
    }

    /// <summary>The cover of a pixel of a sheet without colours.</summary>
    public float Cover(int x, int y) => Pixels[Math.Clamp(y, 0, size - 1) * size + Math.Clamp(x, 0, size - 1)] / 255f;

    public float Cover(Vector2 at)
    {
        Vector2 pixel = toPixel(at) - new Vector2(0.5f);
        int x = (int)MathF.Floor(pixel.X), y = (int)MathF.Floor(pixel.Y);
        return float.Lerp(float.Lerp(Cover(x, y), Cover(x + 1, y), pixel.X - x),
            float.Lerp(Cover(x, y + 1), Cover(x + 1, y + 1), pixel.X - x), pixel.Y - y);
    }

    /// <summary>A pixel of a coloured sheet: premultiplied colour from 0 to 255, and cover from 0 to 1.</summary>
    public (Vector3 Colour, float Cover) Ink(int x, int y)
    {
        ReadOnlySpan<byte> pixel = Pixels.AsSpan(4 * (y * size + x), 4);
        return (new(pixel[0], pixel[1], pixel[2]), pixel[3] / 255f);
    }

    public void Dispose()
    {
        paint.Dispose();
        canvas.Dispose();
        picture.Dispose();
    }

    SKPoint Pixel(Vector2 at)
    {
        Vector2 pixel = toPixel(at);
        return new(pixel.X, pixel.Y);
    }

    SKPaint Brush(SKColor colour)
    {
        (paint.Color, paint.Style) = (colour, SKPaintStyle.Fill);
        return paint;
    }

    SKPaint Pen(SKColor colour, float width)
    {
        (paint.Color, paint.Style, paint.StrokeWidth) = (colour, SKPaintStyle.Stroke, width / metresPerPixel);
        return paint;
    }
}
