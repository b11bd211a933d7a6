/*
 * Set breaks a text into lines and records each one's range and width along with the overall
 * Extent; Build then turns those lines into one blob, so it reflects the latest Set. Both take
 * letter widths from CellOf, which keeps measured and placed widths equal. The font, the blob
 * builder and the glyph cache are static and shared by the instances, so one Build must finish
 * before another starts.
 */
using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>Breaks a text into lines and places its glyphs.</summary>
sealed class TextSetter
{
    /// <summary>Glyphs are measured at this size and scaled, so that lines break alike in every window.</summary>
    const float MeasuringSize = 256;

    static readonly SKFont Font = new() { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
    static readonly SKTextBlobBuilder Builder = new();
    /// <summary>
    /// Advances are kept in ems, so one entry serves every text size and the key needs only weight
    /// and letter.
    /// </summary>
    static readonly Dictionary<(FontWeight, char), Glyph> Glyphs = [];

    readonly List<Line> lines = [];
    string text = "";
    TextStyle style;

    /// <summary>The width of the longest line, and the height of all.</summary>
    public Vector2 Extent { get; private set; }

    public void Set(string newText, TextStyle newStyle, float wrapWidth)
    {
        (text, style) = (newText, newStyle);
        lines.Clear();
        var widest = 0f;
        for (var start = 0; start < text.Length;)
        {
            var line = BreakLine(start, wrapWidth);
            lines.Add(line);
            widest = Math.Max(widest, line.Width);
            // The space or newline at the break is dropped; a break inside a word drops nothing. A
            // newline that ends the text adds no empty line after it.
            start = line.End < text.Length && text[line.End] is ' ' or '\n' ? line.End + 1 : line.End;
        }

        Extent = new Vector2(widest, lines.Count * style.LineHeight * style.Size);
    }

    /// <summary>The glyphs placed in <paramref name="area"/>; none for an empty text.</summary>
    public SKTextBlob? Build(SKRect area, Vector2 alignment)
    {
        UseFont(style.Weight, style.Size);
        var pitch = style.LineHeight * style.Size;
        // Half the pitch plus half the capital height centres capitals in their line: with a pitch
        // of 27 and capitals of 14 the baseline lies 20.5 below the line's top, leaving 6.5 on
        // either side.
        var baseline = area.Top + (area.Height - Extent.Y) * (1 - alignment.Y) + (pitch + Font.Metrics.CapHeight) / 2;
        foreach (var line in lines)
        {
            if (line.End > line.Start)
                AddRun(line, area.Left + (area.Width - line.Width) * alignment.X, baseline);
            baseline += pitch;
        }

        return Builder.Build();
    }

    static void UseFont(FontWeight weight, float size) => (Font.Typeface, Font.Size) = (Typefaces.Of(weight), size);

    void AddRun(Line line, float x, float baseline)
    {
        var run = Builder.AllocateRawHorizontalRun(Font, line.End - line.Start, baseline);
        for (var i = line.Start; i < line.End; i++)
        {
            var glyph = GlyphOf(text[i]);
            run.Glyphs[i - line.Start] = glyph.Id;
            // Centres the glyph in its cell: an even digit 0.4 em wide in a 0.6 em cell moves
            // right by 0.1 em.
            run.Positions[i - line.Start] = x + (CellOf(text[i]) - glyph.Advance) / 2 * style.Size;
            x += (CellOf(text[i]) + style.Tracking) * style.Size;
        }
    }

    Line BreakLine(int start, float wrapWidth)
    {
        Line? atLastSpace = null;
        var width = 0f;
        var end = start;
        for (; end < text.Length && text[end] != '\n'; end++)
        {
            if (text[end] == ' ')
                atLastSpace = new Line(start, end, width);

            var wider = width + (CellOf(text[end]) + (end > start ? style.Tracking : 0)) * style.Size;
            // The first letter is accepted however narrow the wrap width, so Set's loop always
            // advances.
            if (wider > wrapWidth && end > start)
                return atLastSpace ?? new Line(start, end, width);
            width = wider;
        }

        return new Line(start, end, width);
    }

    float CellOf(char letter) => GlyphOf(style.EvenDigits && char.IsAsciiDigit(letter) ? '0' : letter).Advance;

    Glyph GlyphOf(char letter)
    {
        if (Glyphs.TryGetValue((style.Weight, letter), out var glyph))
            return glyph;

        using var ruler =
            new SKFont(Typefaces.Of(style.Weight), MeasuringSize) { LinearMetrics = true, Hinting = SKFontHinting.None };
        var id = ruler.GetGlyph(letter);
        return Glyphs[(style.Weight, letter)] = new Glyph(id, ruler.MeasureText([id]) / MeasuringSize);
    }

    readonly record struct Line(int Start, int End, float Width);

    /// <param name="Advance">In ems.</param>
    readonly record struct Glyph(ushort Id, float Advance);
}
