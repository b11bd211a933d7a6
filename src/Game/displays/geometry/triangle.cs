namespace TAVO;

public readonly record struct triangle(vertex a, vertex b, vertex c)
{
    /// <summary>The same triangle, with the same winding, and the vertex of greatest x last.</summary>
    public triangle forClipping =>
        c.pos.X >= a.pos.X && c.pos.X >= b.pos.X ? this
        : a.pos.X >= b.pos.X ? new(b, c, a)
        : new(c, a, b);

    public static triangle operator *(float2x3 m, in triangle t) => new(m * t.a, m * t.b, m * t.c);

    public static triangle operator *(in triangle t, float s) => new(t.a * s, t.b * s, t.c * s);

    public static triangle operator *(float s, in triangle t) => t * s;

    public triangle ClipMap(ClippingBoundary boundary) => new(a.ClipMap(boundary), b.ClipMap(boundary), c.ClipMap(boundary));
}
