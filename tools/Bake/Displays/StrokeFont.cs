/*
 * Holds each character as SVG path data on a small grid, y down, and fits it on request to a box
 * centred on the origin. It yields bare centre lines; the caller's pen gives them their thickness.
 */
using SkiaSharp;

namespace Velmora.Bake.Displays;

/// <summary>Capitals and digits as an electron beam would draw them: straight strokes on a grid 4 wide and 6 high.</summary>
static class StrokeFont
{
    const string Ring = "M1 0H3L4 1V5L3 6H1L0 5V1Z";
    /// <summary>
    /// Left open at the stem, which the first stroke has already drawn.
    /// </summary>
    const string Bowl = "M0 6V0H3L4 1V2.3L3 3.3H0";
    /// <summary>
    /// Ends at the lower right, where the G carries the same stroke on upward and inward.
    /// </summary>
    const string Crescent = "M4 1L3 0H1L0 1V5L1 6H3L4 5";

    static readonly Dictionary<char, string> Strokes = new()
    {
        ['0'] = Ring,
        ['1'] = "M.8 1.1L2.1 0V6M.8 6H3.4",
        ['2'] = "M0 1L1 0H3L4 1V2.2L0 5.2V6H4",
        ['3'] = "M0 .9L1 0H3L4 1V2L3 2.9H1.6M3 2.9L4 3.8V5L3 6H1L0 5.1",
        ['4'] = "M3 6V0L0 4.2H4.1",
        ['5'] = "M3.8 0H.2V2.5H3L4 3.5V5L3 6H1L0 5.2",
        ['6'] = "M3.2 0H1.6L0 1.7V5L1 6H3L4 5V3.6L3 2.6H0",
        ['7'] = "M0 0H4V.6L1.4 6",
        ['8'] = "M1 0H3L3.8 .8V2L3 2.8H1L.2 2V.8ZM1 2.8L0 3.8V5L1 6H3L4 5V3.8L3 2.8",
        ['9'] = "M.8 6H2.4L4 4.3V1L3 0H1L0 1V2.4L1 3.4H4",
        ['A'] = "M0 6L2 0L4 6M.7 4.1H3.3",
        ['B'] = "M0 0V6H3L4 5V3.8L3 2.9H0M3 2.9L3.8 2V.9L3 0H0",
        ['C'] = Crescent,
        ['D'] = "M0 0V6H2.6L4 4.6V1.4L2.6 0Z",
        ['E'] = "M4 0H0V6H4M0 3H3",
        ['F'] = "M4 0H0V6M0 3H3",
        ['G'] = Crescent + "V3.3H2.3",
        ['H'] = "M0 0V6M4 0V6M0 3H4",
        ['I'] = "M1 0H3M2 0V6M1 6H3",
        ['J'] = "M4 0V5L3 6H1L0 5",
        ['K'] = "M0 0V6M3.8 0L0 3.6M1.2 2.5L4 6",
        ['L'] = "M0 0V6H4",
        ['M'] = "M0 6V0L2 3.4L4 0V6",
        ['N'] = "M0 6V0L4 6V0",
        ['O'] = Ring,
        ['P'] = Bowl,
        ['Q'] = Ring + "M2.3 4.2L4.1 6.2",
        ['R'] = Bowl + "M2.2 3.3L4 6",
        ['S'] = "M4 .9L3 0H1L0 1V2L1 2.9H3L4 3.8V5L3 6H1L0 5.1",
        ['T'] = "M0 0H4M2 0V6",
        ['U'] = "M0 0V5L1 6H3L4 5V0",
        ['V'] = "M0 0L2 6L4 0",
        ['W'] = "M0 0L.8 6L2 2.4L3.2 6L4 0",
        ['X'] = "M0 0L4 6M4 0L0 6",
        ['Y'] = "M0 0L2 3L4 0M2 3V6",
        ['Z'] = "M0 0H4L0 6H4",
        ['-'] = "M.6 3H3.4",
        ['/'] = "M3.6 0L.4 6",
    };

    /// <summary>A character filling a box about the origin. Small letters are small capitals.</summary>
    public static SKPath Outline(char character, float width, float height)
    {
        // Throws for a character without strokes, so callers must filter first.
        var path = SKPath.ParseSvgPathData(Strokes[char.ToUpperInvariant(character)]);
        // Maps the grid's corners to the box's: at 21 by 35, the point (4, 6) becomes (4 * 5.25 -
        // 10.5, 6 * 35 / 6 - 17.5), or (10.5, 17.5). Points beyond the grid, as in Q, overhang the
        // box slightly.
        path.Transform(SKMatrix.CreateScaleTranslation(width / 4, height / 6, -width / 2, -height / 2));
        return path;
    }
}
