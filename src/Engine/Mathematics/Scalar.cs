namespace Velmora.Engine.Mathematics;

/// <summary>Arithmetic on single numbers. Nothing here throws on NaN.</summary>
public static class Scalar
{
    public const float DegToRad = MathF.PI / 180;
    public const float RadToDeg = 180 / MathF.PI;

    /// <summary>NaN gives the upper bound.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value <= max ? value : max;

    /// <inheritdoc cref="Clamp(float, float, float)"/>
    public static double Clamp(double value, double min, double max) => value < min ? min : value <= max ? value : max;

    public static int Clamp(int value, int min, int max) => value < min ? min : value <= max ? value : max;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    public static double Clamp01(double value) => Clamp(value, 0, 1);

    /// <summary>From <paramref name="a"/> to <paramref name="b"/>, with <paramref name="t"/> clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static double Lerp(double a, double b, double t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    public static double LerpUnclamped(double a, double b, double t) => a + (b - a) * t;

    /// <summary>Where the value lies between the two ends, clamped to 0..1; 0 when the ends coincide.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    /// <inheritdoc cref="InverseLerp(float, float, float)"/>
    public static double InverseLerp(double a, double b, double value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    /// <summary>-1, 0 or 1; 0 for NaN.</summary>
    public static float Sign(float value) => value > 0 ? 1 : value < 0 ? -1 : 0;

    /// <inheritdoc cref="Sign(float)"/>
    public static double Sign(double value) => value > 0 ? 1 : value < 0 ? -1 : 0;

    /// <summary>0 up to the first edge, 1 from the second, and an S-curve between, as in a shader.</summary>
    public static float SmoothStep(float edge0, float edge1, float value)
    {
        float t = InverseLerp(edge0, edge1, value);
        return t * t * (3 - 2 * t);
    }

    /// <inheritdoc cref="SmoothStep(float, float, float)"/>
    public static double SmoothStep(double edge0, double edge1, double value)
    {
        double t = InverseLerp(edge0, edge1, value);
        return t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + Sign(target - current) * maxStep;

    /// <summary>The value wrapped into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        float wrapped = value - MathF.Floor(value / length) * length;
        return wrapped < 0 || wrapped >= length ? 0 : wrapped;
    }

    /// <summary>The shortest turn from one angle to another, degrees in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    /// <summary>Halves round to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);
}
