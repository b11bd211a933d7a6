/*
 * Stores a box as its centre and full size, and derives half sizes and corners on each read. Both
 * tests compare the distance between centres with half sizes, axis by axis.
 */
namespace Velmora.Engine.Mathematics;

/// <summary>A box along the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    /// <summary>
    /// The corners are not sorted: a min above max yields a negative size on that axis, and such a
    /// box contains no point.
    /// </summary>
    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        // No points give a box of zero size at the origin, which still contains the origin itself.
        if (points.IsEmpty) return default;
        Vector3 min = points[0], max = min;
        foreach (Vector3 point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
        return FromCorners(min, max);
    }

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    /// <summary>
    /// Touching counts: on one axis, sizes 2 and 4 with centres 3 apart overlap, as 3 &lt;= 1 + 2.
    /// </summary>
    public readonly bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    /// <summary>The smallest box along the axes that holds this one after the transformation.</summary>
    public readonly Bounds Transformed(in Matrix4 matrix) => new(
        matrix.TransformPoint(Center),
        Vector3.Abs(matrix.Column(0).XYZ * Size.X) + Vector3.Abs(matrix.Column(1).XYZ * Size.Y)
            + Vector3.Abs(matrix.Column(2).XYZ * Size.Z));
}
