namespace Velmora.Engine.Audio;

/// <summary>A stereo two-pole Butterworth filter in state-variable form, which stays quiet while it is retuned.</summary>
struct LowPassFilter
{
    /// <summary>The share of the way to a new cutoff that the filter goes each sample: a time constant of 10 ms.</summary>
    const float TuningEasing = 1 / (0.01f * Mixer.SampleRate);

    const float Damping = 1.4142135f;

    /// <summary>Keeps the decaying state away from denormal numbers, which are slow.</summary>
    const float Floor = 1e-18f;

    float tuning;
    Vector2 bandState, lowState;

    public void Apply(Span<Vector2> signal, float cutoff)
    {
        float target = MathF.Tan(MathF.PI * cutoff / Mixer.SampleRate);
        if (tuning == 0) tuning = target;
        foreach (ref Vector2 sample in signal)
        {
            tuning += (target - tuning) * TuningEasing;
            Vector2 band = (bandState + tuning * (sample + new Vector2(Floor) - lowState)) / (1 + tuning * (tuning + Damping));
            sample = lowState + tuning * band;
            (bandState, lowState) = (2 * band - bandState, 2 * sample - lowState);
        }
    }
}
