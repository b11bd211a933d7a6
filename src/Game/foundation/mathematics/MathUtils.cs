namespace com.tavo.Utils;

public static partial class MathUtils
{
    public static double feet(double _meters) => _meters * 3.281;

    public static float feet(float _meters) => _meters * 3.281f;

    public static double meters(double _feet) => _feet * 0.3047851264858275;

    public static float meters(float _feet) => _feet * 0.30478513f;

    /// <summary>The real roots of a t² + b t + c, in no particular order; both NaN when there are none.</summary>
    public static bool SolveQuadraticEquation(float a, float b, float c, out float x1, out float x2) =>
        SolveQuadratic(a, b, c, out x1, out x2);

    /// <inheritdoc cref="SolveQuadraticEquation(float, float, float, out float, out float)"/>
    public static bool SolveQuadraticEquation(double a, double b, double c, out double x1, out double x2) =>
        SolveQuadratic(a, b, c, out x1, out x2);

    /// <summary>Where the ray's whole line meets the sphere, in lengths of the direction. Either may be the nearer.</summary>
    public static bool RaySphereIntersection(
        Vector3 _rayOrigin, Vector3 _rayDirection, Vector3 _sphereCenter, float _sphereRadius, out float _t1, out float _t2)
    {
        Vector3 fromCenter = _rayOrigin - _sphereCenter;
        float a = _rayDirection.LengthSquared();
        float b = 2 * Vector3.Dot(_rayDirection, fromCenter);
        float c = fromCenter.LengthSquared() - _sphereRadius * _sphereRadius;
        return SolveQuadratic(a, b, c, out _t1, out _t2);
    }

    public static float Linearstep(float edge0, float edge1, float x) => Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);

    public static float Smoothstep(float edge0, float edge1, float x)
    {
        float t = Linearstep(edge0, edge1, x);
        return t * t * (3 - 2 * t);
    }

    public static float SanitizeAngle360(float angle) => WrapFromZero(angle, 360);

    public static float SanitizeAnglePlusMinus180(float angle) => WrapAroundZero(angle, 360);

    public static float SanitizeAngle2Pi(float angle) => WrapFromZero(angle, MathF.Tau);

    public static float SanitizeAnglePlusMinusPi(float angle) => WrapAroundZero(angle, MathF.Tau);

    static float WrapFromZero(float angle, float period)
    {
        float remainder = angle % period;
        return remainder < 0 ? remainder + period : remainder;
    }

    static float WrapAroundZero(float angle, float period)
    {
        float remainder = angle % period;
        if (remainder < -period / 2)
            return remainder + period;
        return remainder > period / 2 ? remainder - period : remainder;
    }

    // The two terms of q never cancel, which the textbook formula's do for one of the roots.
    static bool SolveQuadratic<T>(T a, T b, T c, out T x1, out T x2) where T : IFloatingPointIeee754<T>
    {
        T discriminant = b * b - T.CreateChecked(4) * a * c;
        if (discriminant < T.Zero)
        {
            x1 = x2 = T.NaN;
            return false;
        }

        T root = T.Sqrt(discriminant);
        T q = T.CreateChecked(-0.5) * (b > T.Zero ? b + root : b - root);
        (x1, x2) = (q / a, c / q);
        return true;
    }
}
