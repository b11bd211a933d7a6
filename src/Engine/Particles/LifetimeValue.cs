namespace Velmora.Engine.Particles;

/// <summary>A number that may differ from particle to particle, or change over a particle's life.</summary>
public readonly struct LifetimeValue
{
    // A curve is sampled when it is handed over, so that its owner can go on to reshape it for another use.
    const int CurveSteps = 20;

    readonly float min;
    readonly float max;
    readonly bool followsCurve;
    readonly Samples samples;

    LifetimeValue(float min, float max) => (this.min, this.max) = (min, max);

    LifetimeValue(Curve curve, float scale)
    {
        followsCurve = true;
        for (int i = 0; i <= CurveSteps; i++)
            samples[i] = scale * curve.Evaluate((float)i / CurveSteps);
    }

    public static LifetimeValue Constant(float value) => new(value, value);

    /// <summary>Each particle keeps a random value of its own.</summary>
    public static LifetimeValue Between(float min, float max) => new(min, max);

    /// <summary>A curve over the particle's life, from 0 to 1, as it is at this moment.</summary>
    public static LifetimeValue Along(Curve curve, float scale = 1) => new(curve, scale);

    public static implicit operator LifetimeValue(float value) => Constant(value);

    /// <param name="life">How much of its life the particle has lived, from 0 to 1.</param>
    /// <param name="lot">The particle's own random number, from 0 to 1.</param>
    public float Evaluate(float life, float lot)
    {
        if (!followsCurve)
            return float.Lerp(min, max, lot);
        float place = Scalar.Clamp01(life) * CurveSteps;
        int step = Math.Min((int)place, CurveSteps - 1);
        return float.Lerp(samples[step], samples[step + 1], place - step);
    }

    [System.Runtime.CompilerServices.InlineArray(CurveSteps + 1)]
    struct Samples
    {
        float first;
    }
}
