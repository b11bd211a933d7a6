namespace Velmora.Bake.Terrain;

/// <summary>
/// A square of the cube that is blown up onto the ellipsoid. A cube point is the direction of the vertical there.
/// </summary>
readonly record struct CubeTile(int Side, int Level, int Row, int Column)
{
    public const float EarthRadius = 6_371_000;

    /// <summary>The share of a tile's picture, at each edge, that continues into its neighbour.</summary>
    const double Border = 1.0 / 32;

    /// <summary>Side length in face coordinates, which run from -1 to 1.</summary>
    double Span => 2.0 / (1 << Level);

    public string Folder => FormattableString.Invariant($"cube/{Side}/{Level}/{Row}/{Column}");

    public static IEnumerable<CubeTile> AllAt(int level) =>
        from side in Enumerable.Range(0, 6)
        from row in Enumerable.Range(0, 1 << level)
        from column in Enumerable.Range(0, 1 << level)
        select new CubeTile(side, level, row, column);

    public IEnumerable<CubeTile> Children()
    {
        for (int i = 0; i < 4; i++)
            yield return new(Side, Level + 1, 2 * Row + i / 2, 2 * Column + i % 2);
    }

    /// <summary>The cube point at a place in the tile's picture, border included: (0, 0) top left, (1, 1) bottom right.</summary>
    public (double X, double Y, double Z) CubePoint(double x, double y)
    {
        double u = (Column + (x - Border) / (1 - 2 * Border)) * Span - 1;
        double v = 1 - (Row + (y - Border) / (1 - 2 * Border)) * Span;
        return Side switch
        {
            0 => (1, v, u),
            1 => (-1, v, -u),
            2 => (-u, 1, -v),
            3 => (-u, -1, v),
            4 => (-u, v, 1),
            _ => (u, v, -1),
        };
    }

    /// <summary>The inverse of <see cref="CubePoint"/>, for a direction of any length.</summary>
    public Vector2 PlaceOf((double X, double Y, double Z) direction)
    {
        var (x, y, z) = direction;
        (double u, double v) = Side switch
        {
            0 => (z / x, y / x),
            1 => (z / x, -y / x),
            2 => (-x / y, -z / y),
            3 => (x / y, -z / y),
            4 => (-x / z, y / z),
            _ => (-x / z, -y / z),
        };
        static float Bordered(double inner) => (float)(Border + inner * (1 - 2 * Border));
        return new(Bordered((u + 1) / Span - Column), Bordered((1 - v) / Span - Row));
    }

    public Vector3 Direction(double x, double y)
    {
        var point = CubePoint(x, y);
        return Vector3.Normalize(new((float)point.X, (float)point.Y, (float)point.Z));
    }

    /// <summary>Roughly the metres of ground under one texel; the same for every tile of a level, so that they join.</summary>
    public static float Footprint(int level, int size) => (float)(1.6 * EarthRadius / (1 << level) / (size * (1 - 2 * Border)));
}
