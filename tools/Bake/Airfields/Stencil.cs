using SkiaSharp;

namespace Velmora.Bake.Airfields;

/// <summary>The angular lettering of runways.</summary>
static class Stencil
{
    /// <summary>A character's strokes as pairs of digits: x from 0 to 4, then y from 0 at the top to 8.</summary>
    static readonly Dictionary<char, string> Strokes = new()
    {
        ['0'] = "20 30 41 47 38 18 07 01 10 20",
        ['1'] = "11 20 28",
        ['2'] = "01 10 30 41 43 06 08 48",
        ['3'] = "00 40 41 23 33 44 47 38 18 07",
        ['4'] = "38 30 06 46",
        ['5'] = "40 00 03 33 44 47 38 08",
        ['6'] = "30 20 02 07 18 38 47 44 33 03",
        ['7'] = "00 40 41 18",
        ['8'] = "14 03 01 10 30 41 43 34 14 05 07 18 38 47 45 34",
        ['9'] = "18 28 46 41 30 10 01 04 15 45",
        ['L'] = "00 08 48",
        ['R'] = "08 00 30 41 43 34 04 24 48",
    };

    /// <param name="size">Of one character.</param>
    public static void Write(SKCanvas canvas, string text, Vector2 centre, Vector2 size, float weight, SKColor colour)
    {
        float advance = size.X + 2.2f * weight;
        foreach ((int place, char character) in text.Index())
        {
            Vector2 corner = centre - size / 2 + new Vector2((place - (text.Length - 1) / 2f) * advance, 0);
            canvas.Stroke(Strokes[character].Split(' ')
                .Select(point => corner + size * new Vector2((point[0] - '0') / 4f, (point[1] - '0') / 8f)),
                weight, colour);
        }
    }
}
