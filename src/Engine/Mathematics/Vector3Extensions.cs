namespace Velmora.Engine.Mathematics;

/// <summary>Axes are left-handed: x right, y up, z forward.</summary>
public static class Vector3Extensions
{
    /// <summary>A vector shorter than this has no direction, and normalises to zero.</summary>
    public const float ShortestDirection = 1e-5f;

    extension(Vector3 v)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        public Vector3 Normalized => v.Length() is var length and > ShortestDirection ? v / length : Vector3.Zero;
        public bool IsFinite => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
        public Vector2 XY => new(v.X, v.Y);
        public Vector2 XZ => new(v.X, v.Z);

        public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => a + (b - a) * Scalar.Clamp01(t);

        /// <summary>The unsigned angle between two vectors, degrees; 0 when either has no direction.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Scalar.RadToDeg;

        public static Vector3 Project(Vector3 vector, Vector3 onto) =>
            onto.LengthSquared() is var square and > 0 ? onto * (Vector3.Dot(vector, onto) / square) : Vector3.Zero;

        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) => vector - Vector3.Project(vector, normal);

        public static Vector3 ClampLength(Vector3 vector, float max) =>
            vector.Length() is var length && length > max ? vector * (max / length) : vector;

        /// <summary>Some unit vector at right angles to this one.</summary>
        public Vector3 Perpendicular() =>
            Vector3.Cross(v, MathF.Abs(v.X) < MathF.Abs(v.Y) ? Vector3.UnitX : Vector3.UnitY).Normalized;
    }
}
