namespace Velmora.Engine.Mathematics;

/// <summary>
/// Rotations. In a product the right factor acts first. +90° about y turns +z into +x, and a positive turn about x
/// pitches the nose down. Angles are degrees.
/// </summary>
public static class QuaternionExtensions
{
    extension(Quaternion q)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>The opposite rotation of a unit quaternion.</summary>
        public Quaternion Inverted => Quaternion.Conjugate(q);

        /// <summary>Of unit length; the identity for a quaternion too short to be a rotation.</summary>
        public Quaternion Normalized => q.Length() is var length and > 1e-10f ? q * (1 / length) : Quaternion.Identity;

        public bool IsFinite => float.IsFinite(q.LengthSquared());

        /// <summary>The angles that <see cref="Euler(Vector3)"/> takes, each in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                double x = q.X, y = q.Y, z = q.Z, w = q.W;
                double sinPitch = 2 * (w * x - y * z);
                double sinYaw = 2 * (w * y + x * z), cosYaw = w * w - x * x - y * y + z * z;
                double cosPitch = Math.Sqrt(sinYaw * sinYaw + cosYaw * cosYaw);
                double pitch = Math.Atan2(sinPitch, cosPitch);
                // Straight up or down, roll and yaw are one turn; it is given as yaw.
                return cosPitch < 1e-6
                    ? Wrapped(pitch, 2 * Math.Atan2(y, w), 0)
                    : Wrapped(pitch, Math.Atan2(sinYaw, cosYaw), Math.Atan2(2 * (w * z + x * y), w * w - x * x + y * y - z * z));
            }
        }

        /// <summary>A turn about z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Scalar.DegToRad, x * Scalar.DegToRad, z * Scalar.DegToRad);

        /// <inheritdoc cref="Euler(float, float, float)"/>
        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized is var unit && unit == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(unit, degrees * Scalar.DegToRad);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        /// <summary>Turns +z along <paramref name="forward"/>, with +y as near <paramref name="up"/> as that allows.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalized, x = Vector3.Cross(up.Normalized, z).Normalized;
            return x == Vector3.Zero ? Quaternion.FromTo(Vector3.UnitZ, z) : Quaternion.FromAxes(x, Vector3.Cross(z, x), z);
        }

        /// <summary>The rotation that takes the three unit axes to these orthonormal ones.</summary>
        public static Quaternion FromAxes(Vector3 x, Vector3 y, Vector3 z) =>
            Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)).Normalized;

        /// <summary>The smallest rotation that turns one direction into another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            Vector3 a = from.Normalized, b = to.Normalized, axis = Vector3.Cross(a, b).Normalized;
            bool opposite = axis == Vector3.Zero && Vector3.Dot(a, b) < 0;
            return Quaternion.AngleAxis(Vector3.Angle(a, b), opposite ? a.Perpendicular() : axis);
        }

        /// <summary>Along the short arc, with <paramref name="t"/> clamped to 0..1.</summary>
        public static Quaternion SlerpClamped(Quaternion a, Quaternion b, float t) =>
            Quaternion.Slerp(a, b, Scalar.Clamp01(t)).Normalized;

        /// <summary>A normalised straight blend along the short arc, with <paramref name="t"/> clamped to 0..1.</summary>
        public static Quaternion LerpClamped(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Scalar.Clamp01(t));

        /// <summary>The size of the turn from one rotation to another, 0 to 180.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            Quaternion turn = a.Inverted * b;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Scalar.RadToDeg;
        }
    }

    static Vector3 Wrapped(double x, double y, double z) => new(Wrapped(x), Wrapped(y), Wrapped(z));

    static float Wrapped(double radians) => Scalar.Repeat((float)double.RadiansToDegrees(radians), 360);
}
