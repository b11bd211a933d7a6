using System.Globalization;

namespace TAVO;

public static partial class PointCloudSources
{
    const int kStarCount = 3000;

    /// <summary>The cosine of the angle within which a star of the catalogue is one of the fixed rows.</summary>
    const float kSameStar = 0.999999f;

    /// <summary>Rows that are given outright, with colours in 255ths. The others come from the catalogue.</summary>
#pragma warning disable format
    static (int Row, Vector3 Direction, Vector3 Color)[] FixedStars =>
    [
        (0,    new(0.18745399f, -0.28762984f, -0.9392178f),  new(195, 208, 255)),
        (1,    new(0.063222006f, -0.7954294f, -0.6027396f),  new(210, 220, 255)),
        (2,    new(0.7837855f, 0.32857817f, 0.5269883f),     new(255, 230, 185)),
        (3,    new(0.37385872f, -0.8732223f, 0.31258997f),   new(255, 250, 242)),
        (31,   new(0.54429275f, 0.8286443f, 0.13074408f),    new(192, 206, 253)),
        (1500, new(-0.37907264f, 0.6223325f, 0.68484026f),   new(45, 49, 62)),
        (2999, new(-0.8983506f, 0.33641508f, -0.28247336f),  new(16, 15, 15)),
    ];
#pragma warning restore format

    /// <summary>Holds the table apart from the others, since a class builds all its tables at its first use.</summary>
    static class Stars
    {
        public static readonly float[][] Rows = ReadStars();
    }

    static float[][] ReadStars()
    {
        const string catalogue = "sky/stars.csv";
        var given = FixedStars;
        var stars = File.ReadLines(Content.PathOf(catalogue)).Skip(1).Select(ParseStar)
            .Where(star => !given.Any(other => Vector3.Dot(other.Direction, star.Direction) > kSameStar))
            .Take(kStarCount - given.Length)
            .ToList();
        if (stars.Count < kStarCount - given.Length)
            throw new InvalidDataException(
                $"{catalogue} holds {stars.Count} stars besides the {given.Length} given, not {kStarCount - given.Length}");
        foreach (var (row, direction, _) in given)
            stars.Insert(row, (direction, default));

        var colors = stars.Select((star, row) => Vector3.Round(star.Hue * LargestChannel(row))).ToArray();
        foreach (var (row, _, color) in given)
            colors[row] = color;
        return [.. stars.Zip(colors, (star, color) => Row(star.Direction, color / 255))];

        static float[] Row(Vector3 direction, Vector3 color) =>
            [direction.X, direction.Y, direction.Z, color.X, color.Y, color.Z];
    }

    static (Vector3 Direction, Vector3 Hue) ParseStar(string line)
    {
        double[] columns = Array.ConvertAll(line.Split(','), text =>
            text == "" ? 0 : double.Parse(text, CultureInfo.InvariantCulture));
        var (sinAscension, cosAscension) = double.SinCosPi(columns[0] / 180);
        var (sinDeclination, cosDeclination) = double.SinCosPi(columns[1] / 180);
        return ((Vector3)new double3(-cosDeclination * cosAscension, sinDeclination, -cosDeclination * sinAscension),
            Hue((float)columns[3]));
    }

    /// <summary>From the B-V index: bluish or warm, with a largest channel of 1.</summary>
    static Vector3 Hue(float index) => index < 0.55f
        ? Vector3.LerpClamped(new(0.73f, 0.79f, 1), new(0.95f, 0.96f, 1), (index + 0.1f) / 0.65f)
        : Vector3.LerpClamped(new(1, 0.98f, 0.945f), new(1, 0.85f, 0.6f), index - 0.55f);

    /// <summary>In 255ths: the first 31 stars saturate, and the rest fade through the fixed rows.</summary>
    static float LargestChannel(int row) => MathF.Round(row switch
    {
        <= 30 => 255,
        <= 1500 => 253 * MathF.Pow(62 / 253f, MathF.Log(row / 31f) / MathF.Log(1500 / 31f)),
        _ => 62 * MathF.Pow(16 / 62f, (row - 1500) / 1499f),
    });
}
