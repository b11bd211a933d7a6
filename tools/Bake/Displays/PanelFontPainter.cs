using SkiaSharp;

namespace Velmora.Bake.Displays;

/// <summary>Paints the atlas of the panel's displays, white on black, and notes where each glyph went.</summary>
sealed class PanelFontPainter : IDisposable
{
    const int Size = 1024;
    const int Gap = 10;

    // The displays' layout allows a glyph 0.025 of the atlas in width and 0.06 in height.
    const int MaxWidth = 25, Height = 60;
    const float FontSize = 47, Condensed = 0.82f;

    readonly SKCanvas canvas;
    readonly SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };
    readonly List<Glyph> glyphs = [];
    SKPointI next = new(Gap, Gap);

    /// <summary>In texture coordinates, y from the bottom.</summary>
    public readonly record struct Glyph(float x, float y, float w, float h);

    public readonly record struct Entry(char c, int i);

    public readonly record struct Page(Entry[] entries);

    public sealed record Layout(List<Glyph> GlyphBoundsData, Page[] CharMapPagesData);

    public PanelFontPainter()
    {
        canvas = new SKCanvas(Picture);
        canvas.Clear(SKColors.Black);
    }

    public SKBitmap Picture { get; } = new(Size, Size);

    /// <summary>Page 0 is text with two markers, pages 1 and 2 are text, and page 3 holds the ink and a frame.</summary>
    public Layout Paint(SKTypeface typeface)
    {
        using var font = new SKFont(typeface, FontSize, Condensed) { Subpixel = true, Hinting = SKFontHinting.None };
        Entry[] text = [.. Enumerable.Range(' ', '~' - ' ' + 1).Select(code => Letter((char)code, font))];
        Entry[] markers =
            [Shape('}', 56, 56, "M0 -27L27 0L0 27L-27 0ZM0 -15L-15 0L0 15L15 0Z"), Shape('.', 72, 72, "M-35 0L35 -30V30Z")];
        Entry[] shapes = [Shape('0', 32, 32, "M-7 -16H7V16H-7Z"), Ring('2', 48)];
        return new Layout(glyphs, [new([.. text, .. markers]), new(text), new(text), new(shapes)]);
    }

    public void Dispose()
    {
        canvas.Dispose();
        ink.Dispose();
        Picture.Dispose();
    }

    Entry Letter(char character, SKFont font)
    {
        // The dash is also the tapes' scale mark, so it lies exactly on the centre line.
        if (character == '-')
            return Shape(character, 20, Height, "M-9 -2.5H9V2.5H-9Z");

        string text = character.ToString();
        float advance = font.MeasureText(text) + 1;
        int width = char.IsAsciiDigit(character) ? MaxWidth : Math.Min((int)MathF.Ceiling(advance), MaxWidth);
        return Cell(character, width, Height, () =>
        {
            canvas.Scale(MathF.Min(width / advance, 1), 1);
            canvas.DrawText(text, 0, font.Metrics.CapHeight / 2, SKTextAlign.Center, font, ink);
        });
    }

    Entry Shape(char character, int width, int height, string outline) => Cell(character, width, height, () =>
    {
        using var path = SKPath.ParseSvgPathData(outline);
        canvas.DrawPath(path, ink);
    });

    Entry Ring(char character, int size) => Cell(character, size, size, () =>
    {
        using var pen = new SKPaint { Color = SKColors.White, IsAntialias = true, IsStroke = true, StrokeWidth = size / 7f };
        canvas.DrawCircle(0, 0, size * 0.38f, pen);
    });

    /// <summary>Takes the next free cell and draws about its centre.</summary>
    Entry Cell(char character, int width, int height, Action draw)
    {
        const int RowHeight = 72 + Gap;
        if (next.X + width + Gap > Size)
            next = new SKPointI(Gap, next.Y + RowHeight);

        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.Translate(next.X + width / 2f, next.Y + height / 2f);
            draw();
        }
        glyphs.Add(
            new Glyph((float)next.X / Size, 1 - (float)(next.Y + height) / Size, (float)width / Size, (float)height / Size));
        next.X += width + Gap;
        return new Entry(character, glyphs.Count - 1);
    }
}
