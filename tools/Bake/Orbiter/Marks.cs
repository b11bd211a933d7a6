namespace Velmora.Bake.Orbiter;

/// <summary>Figures as signed distances in metres, negative inside, and the paint that they take.</summary>
static class Marks
{
    /// <summary>About one texel.</summary>
    const float Softness = 0.014f;

    public static float Fill(float distance) => Scalar.Clamp01(0.5f - distance / Softness);

    public static float Stroke(float distance, float width = 0.02f) => Fill(MathF.Abs(distance) - width / 2);

    public static float Box(Vector2 point, Vector2 centre, float width, float height, float corner = 0)
    {
        Vector2 beyond = Vector2.Abs(point - centre) - new Vector2(width, height) / 2 + new Vector2(corner);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - corner;
    }

    public static float Disc(Vector2 point, Vector2 centre, float radius) => Vector2.Distance(point, centre) - radius;

    /// <summary>The signed distance to the nearest multiple of a spacing.</summary>
    public static float Every(float spacing, float value) => value - spacing * MathF.Round(value / spacing);

    public static Vector3 With(this Vector3 color, Vector3 paint, float cover) => Vector3.Lerp(color, paint, Scalar.Clamp01(cover));

    public static Vector3 Darkened(this Vector3 color, float share) => color * (1 - share);
}
