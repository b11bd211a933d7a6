namespace TAVO;

/// <summary>A textured corner of something that a display draws.</summary>
public readonly record struct vertex(Vector2 pos, Vector2 uv)
{
    public vertex(float x, float y, float u, float v) : this(new Vector2(x, y), new Vector2(u, v))
    {
    }

    public static vertex operator *(float2x3 m, vertex v) => v with { pos = m * v.pos };

    public static vertex operator *(vertex v, float s) => v with { pos = v.pos * s };

    public static vertex operator *(float s, vertex v) => v * s;

    public static vertex Lerp(vertex a, vertex b, float s) =>
        new(Vector2.LerpClamped(a.pos, b.pos, s), Vector2.LerpClamped(a.uv, b.uv, s));

    /// <summary>Into the frame in which the boundary is a lower bound on x. Applied twice, it changes nothing.</summary>
    public vertex ClipMap(ClippingBoundary clippingBoundary) => this with
    {
        pos = clippingBoundary switch
        {
            ClippingBoundary.X_MIN => pos,
            ClippingBoundary.X_MAX => new(-pos.X, pos.Y),
            ClippingBoundary.Y_MIN => new(pos.Y, pos.X),
            ClippingBoundary.Y_MAX => new(-pos.Y, -pos.X),
            _ => throw new SystemException("Illigal clippingEdge"),
        },
    };
}
