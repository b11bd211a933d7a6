/*
 * Gives the airfield painters their bitmaps, computed pixel by pixel or drawn with vector calls.
 * Of stores four unpremultiplied bytes per pixel, while Draw hands out a scaled canvas over a
 * premultiplied picture. Reader turns a finished picture back into a lookup by pixel, which
 * Squeezed feeds into Of to average rows. The canvas extensions make their own paint for one call
 * and dispose of it.
 */
using SkiaSharp;
using Velmora.Bake.Terrain;

namespace Velmora.Bake.Airfields;

static class Pictures
{
    /// <param name="colourAt">Red, green, blue and alpha from 0 to 255, not premultiplied.</param>
    public static SKBitmap Of(int width, int height, Func<int, int, Vector4> colourAt)
    {
        // Unpremultiplied, so a colour keeps its full value even where its alpha is 0.
        var picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        Span<byte> bytes = picture.GetPixelSpan();
        for (int i = 0; i < width * height; i++)
        {
            // Clamping comes before the cast to byte, so noise that overshoots cannot wrap; adding
            // 0.5 then rounds, so 127.6 becomes 128.
            Vector4 colour = Vector4.Clamp(colourAt(i % width, i / width), Vector4.Zero, new(255));
            for (int channel = 0; channel < 4; channel++)
                bytes[4 * i + channel] = (byte)(colour[channel] + 0.5f);
        }
        return picture;
    }

    /// <summary>Draws on a clear picture in units of one's own, with y running down.</summary>
    public static SKBitmap Draw(int width, int height, Vector2 units, Action<SKCanvas> draw)
    {
        var picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        // The two scales may differ, so a circle in the caller's units stays true even when pixels
        // are not square.
        canvas.Scale(width / units.X, height / units.Y);
        draw(canvas);
        return picture;
    }

    /// <summary>Each row the average of so many.</summary>
    public static SKBitmap Squeezed(SKBitmap picture, int rows)
    {
        Func<int, int, Vector4> read = Reader(picture);
        // Integer division drops leftover rows at the bottom: 10 rows squeezed by 4 give 2, and
        // the last two are not read.
        return Of(picture.Width, picture.Height / rows, (x, y) =>
        {
            Vector4 sum = Vector4.Zero;
            for (int row = 0; row < rows; row++)
                sum += read(x, y * rows + row);
            return sum / rows;
        });
    }

    /// <summary>Reads the channels of a pixel as they are stored.</summary>
    public static Func<int, int, Vector4> Reader(SKBitmap picture)
    {
        (byte[] bytes, int width) = (picture.Bytes, picture.Width);
        return (x, y) =>
        {
            // Assumes four bytes to a pixel and no padding between rows.
            int first = 4 * (y * width + x);
            return new(bytes[first], bytes[first + 1], bytes[first + 2], bytes[first + 3]);
        };
    }

    /// <summary>
    /// Width and height may be negative, since the rectangle is standardized before drawing;
    /// callers use this to measure from a far edge.
    /// </summary>
    public static void Box(this SKCanvas canvas, float x, float y, float width, float height, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawRect(SKRect.Create(x, y, width, height).Standardized, paint);
    }

    public static void Disc(this SKCanvas canvas, Vector2 centre, float radius, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawCircle(centre.X, centre.Y, radius, paint);
    }

    /// <summary>
    /// Square caps carry the line half its width beyond both end points.
    /// </summary>
    public static void Stroke(this SKCanvas canvas, IEnumerable<Vector2> points, float width, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true, IsStroke = true };
        (paint.StrokeWidth, paint.StrokeCap) = (width, SKStrokeCap.Square);
        using SKPath path = Shapes.Path(points, closed: false);
        canvas.DrawPath(path, paint);
    }

    public static float Between(this Random dice, float low, float high) => float.Lerp(low, high, dice.NextSingle());

    public static SKColor Grey(float level, byte alpha = 255) => new((byte)level, (byte)level, (byte)level, alpha);
}
