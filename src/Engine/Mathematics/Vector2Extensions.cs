/*
 * Gives Vector2 a few helpers that share Vector3's threshold for direction, and lets a Vector4
 * drop its w without dividing by it.
 */
namespace Velmora.Engine.Mathematics;

public static class Vector2Extensions
{
    extension(Vector2 v)
    {
        // A NaN length fails the comparison, so it gives zero.
        public Vector2 Normalized =>
            v.Length() is var length and > Vector3Extensions.ShortestDirection ? v / length : Vector2.Zero;

        public bool IsFinite => float.IsFinite(v.X) && float.IsFinite(v.Y);

        public static Vector2 LerpClamped(Vector2 a, Vector2 b, float t) => a + (b - a) * Scalar.Clamp01(t);
    }

    extension(Vector4 v)
    {
        public Vector3 XYZ => v.AsVector3();
    }
}
