using Velmora.Engine.Audio;

namespace Velmora.Bake.Sound;

/// <summary>A finished sound of one or two channels. Levels are decibels below full scale.</summary>
sealed class Track(params Signal[] channels)
{
    public static Track Stereo(Func<Signal> channel) => new(channel(), channel());

    public Track AtRms(double decibels) => Scale(Signal.Gain(decibels) / channels.Average(channel => channel.Rms));

    public Track AtPeak(double decibels) => Scale(Signal.Gain(decibels) / channels.Max(channel => channel.Peak));

    /// <summary>Rounds the peaks off, which gives a blow more body and overtones that small speakers can play.</summary>
    public Track Saturated(double drive)
    {
        AtPeak(drive);
        foreach (Signal channel in channels)
        {
            foreach (ref float sample in channel.Samples.AsSpan()) sample = MathF.Tanh(sample);
        }
        return this;
    }

    /// <summary>
    /// At the rate of the mix, which plays it sample for sample. It is raised as a loop: a one-shot, which begins and ends
    /// in silence, does not notice, and a loop keeps its seam.
    /// </summary>
    public byte[] ToWav()
    {
        float[] interleaved = new float[channels[0].Samples.Length * channels.Length];
        for (int i = 0; i < interleaved.Length; i++) interleaved[i] = channels[i % channels.Length].Samples[i / channels.Length];
        float[] raised = Resampler.Resample(interleaved, channels.Length, Signal.Rate, Mixer.SampleRate, periodic: true);
        return WavFile.Encode(Waveform.From(raised, channels.Length, Mixer.SampleRate));
    }

    Track Scale(double gain)
    {
        foreach (Signal channel in channels) channel.Scale(gain);
        return this;
    }
}
