/*
 * Reads a geography table into features. Comments are cut, indented lines are joined to the row
 * above, and each row is split at spaces into its fields and points, which the given plane turns
 * into site coordinates. A malformed row or point throws, so a bad table stops the load.
 */
using System.Globalization;
using SkiaSharp;

namespace Velmora.Bake.Terrain.Sites;

/// <summary>A row of a table in content/geography, whose README explains the kinds. Points are in the site's plane.</summary>
sealed record Feature(string Kind, SKColor Colour, float Size, float Amount, Vector2[] Points)
{
    public Extent Extent { get; } = Extent.Around(Points).Grown(Size);

    public Vector3 Rgb => new(Colour.Red, Colour.Green, Colour.Blue);

    public static Feature[] Read(string path, SitePlane plane)
    {
        var rows = new List<string>();
        foreach (string line in File.ReadLines(path).Select(line => line.Split("//")[0]).Where(line => line.Trim().Length > 0))
        {
            // A continuation keeps its leading whitespace, which parts its first word from the
            // row's last; the first row must not be indented, as rows[^1] needs one.
            if (char.IsWhiteSpace(line[0]))
                rows[^1] += line;
            else
                rows.Add(line);
        }
        return [.. rows.Select(row => Parse(row, plane))];
    }

    static Feature Parse(string row, SitePlane plane)
    {
        if (row.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            is not [var kind, var colour, var size, var amount, _, ..] words)
            throw new FormatException($"A feature needs a kind, a colour, a size, an amount and points: {row}");
        return new(kind, colour == "-" ? SKColors.White : SKColor.Parse(colour), (float)Number(size), (float)Number(amount),
            [.. words[4..].Select(point => ParsePoint(point, plane))]);
    }

    /// <summary>
    /// A slash means metres from the runway, as in 1200/-300; a comma means latitude and longitude
    /// in degrees.
    /// </summary>
    static Vector2 ParsePoint(string point, SitePlane plane) => point.Split(',', '/') switch
    {
        [var right, var ahead] when point.Contains('/') => plane.FromRunway((float)Number(right), (float)Number(ahead)),
        [var latitude, var longitude] => plane.FromDegrees(Number(latitude), Number(longitude)),
        _ => throw new FormatException($"Not a point: {point}"),
    };

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
