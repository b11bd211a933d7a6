using Velmora.Engine.Graphics;

namespace TAVO;

/// <summary>A font atlas: where each glyph lies in the texture, and pages that map characters to glyphs.</summary>
public sealed class GlyphsDefinition : DataAsset
{
    /// <summary>In texture coordinates, y from the bottom. The width is also the glyph's advance.</summary>
    public readonly record struct GlyphRect(float x, float y, float w, float h)
    {
        public Rect asRect => new(x, y, w, h);
    }

    /// <summary>Character <paramref name="c"/> is glyph number <paramref name="i"/>.</summary>
    public readonly record struct CharMapEntry(char c, int i);

    public readonly record struct CharMapPage(CharMapEntry[] entries);

    public Material GlyphMaterial = null!;
    public GlyphRect[] GlyphBoundsData = [];

    /// <summary>The last page's "0" must be opaque at its centre: it is the ink of all fills and lines.</summary>
    public CharMapPage[] CharMapPagesData = [];

    public string SourceFile = "";

    public Rect[] GlyphBounds => Array.ConvertAll(GlyphBoundsData, glyph => glyph.asRect);

    public Dictionary<char, int>[] CharMapPages => Array.ConvertAll(CharMapPagesData, page =>
    {
        var map = new Dictionary<char, int>();
        foreach (var (character, glyph) in page.entries)
            map[character] = glyph;
        return map;
    });
}
