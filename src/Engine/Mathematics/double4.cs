/*
 * Does vector arithmetic on four doubles, treating w just like the other three. Length, Distance
 * and Normalized therefore include w, and nothing here divides by it as for a homogeneous point.
 * They all go through Dot, while the operators build new values component by component.
 */
namespace Velmora.Engine.Mathematics;

/// <summary>A vector in double precision. Products and quotients of two vectors go by component.</summary>
public record struct double4
{
    /// <summary>
    /// The record's generated equality compares these with double.Equals, so NaN equals NaN here,
    /// unlike with == on plain doubles.
    /// </summary>
    public double x, y, z, w;

    public double4(double x, double y, double z, double w) => (this.x, this.y, this.z, this.w) = (x, y, z, w);

    public static double4 Zero => default;

    /// <summary>Of unit length; zero stays zero.</summary>
    public readonly double4 Normalized => Length() is var length and > 0 ? this / length : default;

    public readonly bool IsFinite => double.IsFinite(x) && double.IsFinite(y) && double.IsFinite(z) && double.IsFinite(w);

    /// <summary>
    /// The squares overflow once a component passes about 1e154, and the length is then infinite
    /// though IsFinite still holds.
    /// </summary>
    public readonly double Length() => Math.Sqrt(LengthSquared());
    public readonly double LengthSquared() => Dot(this, this);

    public static double Dot(double4 a, double4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;
    public static double Distance(double4 a, double4 b) => (a - b).Length();
    public static double4 LerpUnclamped(double4 a, double4 b, double t) => a + (b - a) * t;

    public static double4 operator -(double4 a) => new(-a.x, -a.y, -a.z, -a.w);
    public static double4 operator +(double4 a, double4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static double4 operator -(double4 a, double4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static double4 operator *(double4 a, double4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);
    /// <summary>
    /// A zero in b gives infinity or NaN in that component and does not throw.
    /// </summary>
    public static double4 operator /(double4 a, double4 b) => new(a.x / b.x, a.y / b.y, a.z / b.z, a.w / b.w);
    public static double4 operator *(double4 a, double s) => new(a.x * s, a.y * s, a.z * s, a.w * s);
    public static double4 operator *(double s, double4 a) => a * s;
    public static double4 operator /(double4 a, double s) => new(a.x / s, a.y / s, a.z / s, a.w / s);

    public static implicit operator double4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
    /// <summary>
    /// Components beyond float's range turn infinite, so a finite value such as 1e39 does not stay
    /// finite.
    /// </summary>
    public static explicit operator Vector4(double4 v) => new((float)v.x, (float)v.y, (float)v.z, (float)v.w);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z}, {w})");
}
