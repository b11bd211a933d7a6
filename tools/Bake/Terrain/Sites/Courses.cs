namespace Velmora.Bake.Terrain.Sites;

/// <summary>Takes the corners off the lines of a table.</summary>
static class Courses
{
    /// <summary>By no more than a road's bend would.</summary>
    public static Vector2[] Rounded(Vector2[] points) => CutCorners(CutCorners(points, 500), 150);

    /// <summary>Of a closed outline, so that it does not look surveyed.</summary>
    public static Vector2[] Softened(Vector2[] outline) => CutCorners([.. outline, outline[1]], 4000)[1..^1];

    static Vector2[] CutCorners(Vector2[] points, float longest)
    {
        if (points.Length < 3)
            return points;
        List<Vector2> cut = [points[0]];
        for (int i = 1; i < points.Length - 1; i++)
        {
            foreach (Vector2 neighbour in new[] { points[i - 1], points[i + 1] })
                cut.Add(Vector2.Lerp(points[i], neighbour, MathF.Min(0.25f, longest / Vector2.Distance(points[i], neighbour))));
        }
        return [.. cut, points[^1]];
    }
}
