/*
 * Gives pairs of doubles the usual vector arithmetic, with lengths built on the dot product. Float
 * vectors widen into it implicitly, while the way back needs a cast because it loses precision.
 */
namespace Velmora.Engine.Mathematics;

/// <summary>A vector in double precision. Products and quotients of two vectors go by component.</summary>
public record struct double2
{
    public double x, y;

    public double2(double x, double y) => (this.x, this.y) = (x, y);

    public static double2 Zero => default;

    /// <summary>Of unit length; zero stays zero.</summary>
    public readonly double2 Normalized => Length() is var length and > 0 ? this / length : default;

    public readonly bool IsFinite => double.IsFinite(x) && double.IsFinite(y);

    public readonly double Length() => Math.Sqrt(LengthSquared());
    /// <summary>
    /// Squares of tiny components underflow: (1e-200, 0) has length 0 here, and so normalises to
    /// zero.
    /// </summary>
    public readonly double LengthSquared() => Dot(this, this);

    public static double Dot(double2 a, double2 b) => a.x * b.x + a.y * b.y;
    public static double Distance(double2 a, double2 b) => (a - b).Length();
    /// <summary>
    /// Outside 0..1 it extrapolates: from (0, 0) to (10, 0), t = 1.5 gives (15, 0).
    /// </summary>
    public static double2 LerpUnclamped(double2 a, double2 b, double t) => a + (b - a) * t;

    public static double2 operator -(double2 a) => new(-a.x, -a.y);
    public static double2 operator +(double2 a, double2 b) => new(a.x + b.x, a.y + b.y);
    public static double2 operator -(double2 a, double2 b) => new(a.x - b.x, a.y - b.y);
    public static double2 operator *(double2 a, double2 b) => new(a.x * b.x, a.y * b.y);
    public static double2 operator /(double2 a, double2 b) => new(a.x / b.x, a.y / b.y);
    public static double2 operator *(double2 a, double s) => new(a.x * s, a.y * s);
    public static double2 operator *(double s, double2 a) => a * s;
    /// <summary>
    /// Dividing by zero does not throw; it leaves infinities, or NaN where the component is zero as
    /// well.
    /// </summary>
    public static double2 operator /(double2 a, double s) => new(a.x / s, a.y / s);

    public static implicit operator double2(Vector2 v) => new(v.X, v.Y);
    public static explicit operator Vector2(double2 v) => new((float)v.x, (float)v.y);

    /// <summary>
    /// The invariant culture keeps the decimal point a dot, so it can't be confused with the
    /// separating comma.
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
