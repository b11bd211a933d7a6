namespace TAVO;

/// <summary>Four corners, clockwise from the top left.</summary>
public readonly record struct quad(vertex a, vertex b, vertex c, vertex d)
{
    /// <summary>A glyph centred on the origin. Its size in the atlas, times the scale, is half its drawn size.</summary>
    public quad(Rect glyph, float scale) : this(new Rect(-glyph.Size * scale, 2 * scale * glyph.Size), glyph)
    {
    }

    /// <summary>An upright rectangle that shows a rectangle of the texture.</summary>
    public quad(Rect area, Rect texture) : this(
        new vertex(area.Min.X, area.Max.Y, texture.Min.X, texture.Max.Y),
        new vertex(area.Max, texture.Max),
        new vertex(area.Max.X, area.Min.Y, texture.Max.X, texture.Min.Y),
        new vertex(area.Min, texture.Min))
    {
    }

    public triangle triangle0 => new(a, b, d);

    public triangle triangle1 => new(c, d, b);

    public static quad operator *(float2x3 m, in quad q) => new(m * q.a, m * q.b, m * q.c, m * q.d);

    public static quad operator *(in quad q, float s) => new(q.a * s, q.b * s, q.c * s, q.d * s);

    public static quad operator *(float s, in quad q) => q * s;

    /// <summary>A stroke whose texture runs across it from left to right; nothing when it has no length.</summary>
    public static quad? Line(Vector2 start, Vector2 end, float halfWidth, Vector2 leftUv, Vector2 rightUv)
    {
        var along = end - start;
        var left = new Vector2(-along.Y, along.X) * halfWidth / along.Length();
        return float.IsFinite(left.LengthSquared())
            ? new quad(new(start + left, leftUv), new(end + left, leftUv), new(end - left, rightUv), new(start - left, rightUv))
            : null;
    }
}
