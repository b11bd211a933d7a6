namespace Velmora.Scenes.Modelling;

/// <summary>Flat figures as their corner points. A closed outline does not repeat its first point. Angles are degrees.</summary>
public static class Outline
{
    /// <summary>From +x toward +y.</summary>
    public static Vector2 Direction(float angle)
    {
        var (sin, cos) = float.SinCosPi(angle / 180);
        return new Vector2(cos, sin);
    }

    public static Vector2[] Arc(Vector2 center, float radius, float from, float to, int steps) =>
        [.. Enumerable.Range(0, steps + 1)
            .Select(step => center + radius * Direction(float.Lerp(from, to, (float)step / steps)))];

    public static Vector2[] Circle(float radius, int sides = 24) => Arc(Vector2.Zero, radius, 0, 360, sides)[..^1];

    public static Vector2[] Rectangle(float width, float height) =>
        [new(width / 2, height / 2), new(-width / 2, height / 2), new(-width / 2, -height / 2), new(width / 2, -height / 2)];

    /// <param name="squareness">2 gives an ellipse, and higher numbers approach a rectangle.</param>
    public static Vector2[] Oval(float width, float height, float squareness = 2, int sides = 24) =>
        Array.ConvertAll(Circle(1, sides), point => new Vector2(
            width / 2 * float.CopySign(MathF.Pow(Math.Abs(point.X), 2 / squareness), point.X),
            height / 2 * float.CopySign(MathF.Pow(Math.Abs(point.Y), 2 / squareness), point.Y)));

    /// <summary>Positive for an outline that runs anticlockwise.</summary>
    public static float SignedArea(this Vector2[] outline) =>
        outline.Select((point, i) => Cross(point - outline[0], outline[(i + 1) % outline.Length] - outline[0])).Sum() / 2;

    public static Vector2[] Moved(this Vector2[] outline, float x, float y) =>
        Array.ConvertAll(outline, point => point + new Vector2(x, y));

    /// <summary>As a section for a loft along z.</summary>
    public static Vector3[] AtZ(this Vector2[] outline, float z) => Array.ConvertAll(outline, point => new Vector3(point, z));

    /// <summary>Completes the right half of a figure. Points on the y axis are not doubled.</summary>
    public static Vector2[] WithMirrorImage(this Vector2[] half) =>
        [.. half, .. Enumerable.Reverse(half).Where(point => point.X != 0).Select(point => point with { X = -point.X })];

    /// <summary>Moves every edge outward by a distance, or inward by a negative one.</summary>
    public static Vector2[] Grown(this Vector2[] outline, float distance)
    {
        float outward = float.CopySign(1, outline.SignedArea()) * distance;
        return [.. Corners(outline).Select(corner =>
        {
            Vector2 arriving = Vector2.Normalize(corner.Point - corner.Before);
            Vector2 leaving = Vector2.Normalize(corner.After - corner.Point);
            Vector2 mitre = (arriving + leaving) / Math.Max(1 + Vector2.Dot(arriving, leaving), 0.1f);
            return corner.Point + outward * new Vector2(mitre.Y, -mitre.X);
        })];
    }

    /// <summary>Replaces each corner by a curve that starts so far before it.</summary>
    public static Vector2[] Rounded(this Vector2[] outline, float reach, int steps = 4) =>
    [
        .. from corner in Corners(outline)
           let start = Toward(corner.Point, corner.Before, reach)
           let end = Toward(corner.Point, corner.After, reach)
           from step in Enumerable.Range(0, steps + 1)
           let t = (float)step / steps
           select Vector2.Lerp(Vector2.Lerp(start, corner.Point, t), Vector2.Lerp(corner.Point, end, t), t),
    ];

    internal static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    // Just short of half way, so that the curves of two corners never share a point.
    static Vector2 Toward(Vector2 from, Vector2 to, float reach) =>
        Vector2.Lerp(from, to, Math.Min(reach / Vector2.Distance(from, to), 0.49f));

    static IEnumerable<(Vector2 Before, Vector2 Point, Vector2 After)> Corners(Vector2[] outline) =>
        outline.Select((point, i) =>
            (outline[(i + outline.Length - 1) % outline.Length], point, outline[(i + 1) % outline.Length]));
}
