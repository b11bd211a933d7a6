namespace Velmora.Engine.Audio;

/// <summary>16-bit samples, mono or interleaved stereo.</summary>
public sealed record Waveform(short[] Samples, int Channels, int SampleRate)
{
    public int Frames { get; } = Samples.Length / Channels;

    /// <summary>From samples between -1 and 1; anything beyond is clipped.</summary>
    public static Waveform From(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        short[] quantised = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            quantised[i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
        return new(quantised, channels, sampleRate);
    }
}
