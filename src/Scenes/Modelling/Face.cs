/*
 * Defines the vertices and triangles that meshes are modelled from. Both are immutable values, so
 * each change returns a new one, and the order of corners decides which way a face looks.
 */
namespace Velmora.Scenes.Modelling;

public readonly record struct Vertex(Vector3 Position, Vector2 Uv = default)
{
    public Vector3 Normal { get; init; }
    public Color Color { get; init; } = Color.White;

    /// <summary>
    /// Blending two unit normals shortens them, so the result is brought back to length 1.
    /// </summary>
    public static Vertex Lerp(in Vertex a, in Vertex b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t))
        {
            Normal = Vector3.Lerp(a.Normal, b.Normal, t).Normalized,
            Color = Color.Lerp(a.Color, b.Color, t),
        };
}

/// <summary>A triangle, clockwise seen from its front.</summary>
public readonly record struct Face(Vertex A, Vertex B, Vertex C, int SubMesh = 0)
{
    public Vector3 Center => (A.Position + B.Position + C.Position) / 3;

    /// <summary>
    /// Check HasArea first, since a triangle without area has no direction to normalize.
    /// </summary>
    public Vector3 Normal => Vector3.Normalize(DoubleArea);

    /// <summary>False for a sliver so thin that it has no direction, such as those at a sphere's poles.</summary>
    public bool HasArea => DoubleArea.Length() > 1e-6f * Math.Max(
        Vector3.DistanceSquared(A.Position, B.Position), Vector3.DistanceSquared(A.Position, C.Position));

    /// <summary>
    /// Turns the winding only. The normals stored in the vertices stay as they were.
    /// </summary>
    public Face Reversed => this with { B = C, C = B };

    /// <summary>
    /// Wraps round, so AngleAt(2) finds its neighbours 3 and 4 at A and B.
    /// </summary>
    public Vertex this[int corner] => (corner % 3) switch { 0 => A, 1 => B, _ => C };

    Vector3 DoubleArea => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Face Select(Func<Vertex, Vertex> change) => new(change(A), change(B), change(C), SubMesh);

    /// <summary>Radians.</summary>
    public float AngleAt(int corner)
    {
        Vector3 next = this[corner + 1].Position - this[corner].Position;
        Vector3 last = this[corner + 2].Position - this[corner].Position;
        return MathF.Atan2(Vector3.Cross(next, last).Length(), Vector3.Dot(next, last));
    }
}
