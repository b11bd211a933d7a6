/*
 * Does vector arithmetic on three doubles, including rotation by a quaternion. Length, distance
 * and normalizing all rest on Dot, so they share its range and rounding. A Vector3 converts in
 * without a cast, as a double holds any float exactly; the way back needs a cast because it
 * rounds. The operators return new values and leave their operands alone, though the fields
 * themselves can be written.
 */
namespace Velmora.Engine.Mathematics;

/// <summary>A vector in double precision. Products and quotients of two vectors go by component.</summary>
public record struct double3
{
    public double x, y, z;

    public double3(double x, double y, double z) => (this.x, this.y, this.z) = (x, y, z);

    public static double3 Zero => default;

    /// <summary>Of unit length; zero stays zero.</summary>
    public readonly double3 Normalized => Length() is var length and > 0 ? this / length : default;

    public readonly bool IsFinite => double.IsFinite(x) && double.IsFinite(y) && double.IsFinite(z);

    public readonly double Length() => Math.Sqrt(LengthSquared());
    public readonly double LengthSquared() => Dot(this, this);

    public static double Dot(double3 a, double3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    public static double Distance(double3 a, double3 b) => (a - b).Length();
    /// <summary>
    /// A t outside 0 to 1 carries on past the ends, and at t = 1 rounding can leave the result
    /// slightly off b.
    /// </summary>
    public static double3 LerpUnclamped(double3 a, double3 b, double t) => a + (b - a) * t;

    public static double3 Cross(double3 a, double3 b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    /// <summary>Rotates in double precision, so that a planet-sized vector keeps its length.</summary>
    public static double3 operator *(Quaternion rotation, double3 v)
    {
        double3 axis = new(rotation.X, rotation.Y, rotation.Z);
        double w = rotation.W;
        // Dividing by the squared norm makes up for a quaternion whose floats are not quite of
        // unit length. It must not be all zero, or the result is NaN. A quarter turn about z has
        // axis (0, 0, 0.707) and w 0.707: (1, 0, 0) gives swing (0, 1.414, 0), and the sum below
        // is (1, 0, 0) + (0, 1, 0) + (-1, 0, 0) = (0, 1, 0).
        double3 swing = Cross(axis, v) * (2 / (axis.LengthSquared() + w * w));
        return v + w * swing + Cross(axis, swing);
    }

    public static double3 operator -(double3 a) => new(-a.x, -a.y, -a.z);
    public static double3 operator +(double3 a, double3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static double3 operator -(double3 a, double3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static double3 operator *(double3 a, double3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public static double3 operator /(double3 a, double3 b) => new(a.x / b.x, a.y / b.y, a.z / b.z);
    public static double3 operator *(double3 a, double s) => new(a.x * s, a.y * s, a.z * s);
    public static double3 operator *(double s, double3 a) => a * s;
    public static double3 operator /(double3 a, double s) => new(a.x / s, a.y / s, a.z / s);

    public static implicit operator double3(Vector3 v) => new(v.X, v.Y, v.Z);
    public static explicit operator Vector3(double3 v) => new((float)v.x, (float)v.y, (float)v.z);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z})");
}
