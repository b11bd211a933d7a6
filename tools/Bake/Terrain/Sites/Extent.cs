namespace Velmora.Bake.Terrain.Sites;

/// <summary>An upright rectangle of a site's plane.</summary>
readonly record struct Extent(Vector2 Min, Vector2 Max)
{
    public static Extent Around(Vector2[] points) => new(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    public Extent Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Extent Within(Extent other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public bool Overlaps(Extent other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>The squares of a grid through the origin that the rectangle touches.</summary>
    public IEnumerable<(int X, int Y)> Cells(float size)
    {
        for (int y = (int)MathF.Floor(Min.Y / size); y * size < Max.Y; y++)
            for (int x = (int)MathF.Floor(Min.X / size); x * size < Max.X; x++)
                yield return (x, y);
    }
}
