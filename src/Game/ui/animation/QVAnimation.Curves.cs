namespace QV.UI;

public sealed partial class QVAnimation
{
    public static float TIMEBASE_TIME() => Clock.Time;

    public static float TIMEBASE_UNSCALED_TIME() => Clock.UnscaledTime;

    public static float CURVE_LINEAR(float _t) => _t;

    public static float CURVE_EASE_IN(float _t) => _t * _t * _t;

    public static float CURVE_EASE_OUT(float _t) => CURVE_EASE_IN(_t - 1) + 1;

    public static float CURVE_EASE_OUT_SINE(float _t) => (float)Math.Sin(_t * MathF.PI * 0.5f);

    public static float CURVE_EASE_IN_OUT_CUBIC(float _t) => _t < 0.5f ? 4 * CURVE_EASE_IN(_t) : 4 * CURVE_EASE_IN(_t - 1) + 1;

    public static float CURVE_EASE_IN_OUT_SINE(float _t) => ((float)Math.Cos(_t * MathF.PI) - 1) * -0.5f;

    /// <summary>Peaks at about 1.13 before it settles.</summary>
    public static float CURVE_EASE_OUT_OVERSHOOT(float _t)
    {
        float u = _t - 1;
        return u * u * (u * 3 + 2) + 1;
    }

    /// <summary>The weight that halves the distance to a target every <paramref name="_halfTime"/> at any frame rate.</summary>
    public static float ComputeBlendFactor(float _halfTime, float _deltaT) => (float)(1 - Math.Pow(0.5, _deltaT / _halfTime));

    /// <summary>Interpolates the short way round a wrapped range, such as longitudes.</summary>
    public static double LerpMod(double _a, double _b, double _t, double _min, double _max)
    {
        double range = _max - _min;
        double from = _a;
        if (Math.Abs(_a + range - _b) < Math.Abs(from - _b))
            from = _a + range;
        if (Math.Abs(_a - range - _b) < Math.Abs(from - _b))
            from = _a - range;
        double result = from + (_b - from) * _t;
        return result > _max ? result - range : result < _min ? result + range : result;
    }
}
