using NVorbis;

namespace Velmora.Engine.Audio;

/// <summary>A recorded sound, held in memory.</summary>
public sealed class SoundClip
{
    readonly Lazy<Waveform> waveform;

    public SoundClip(string name, Waveform waveform) => (Name, this.waveform) = (name, new(waveform));

    SoundClip(string name, Func<Waveform> decode) => (Name, waveform) = (name, new(decode));

    public string Name { get; }
    public Waveform Waveform => waveform.Value;

    /// <summary>Seconds.</summary>
    public float Length => (float)Waveform.Frames / Waveform.SampleRate;

    /// <summary>
    /// A WAV or Ogg Vorbis file of the content, decoded in the background. An unreadable one is logged and empty.
    /// </summary>
    public static SoundClip Load(string contentPath)
    {
        SoundClip clip = new(contentPath, () => DecodeOrReport(Content.PathOf(contentPath)));
        // A hand-stepped host has no frame rate to protect, and most of its runs need few clips.
        if (!Operation.RunsInline) Operation.Run(() => clip.Waveform);
        return clip;
    }

    public override string ToString() => Name;

    static Waveform DecodeOrReport(string path)
    {
        try
        {
            return Path.GetExtension(path) == ".ogg" ? DecodeOgg(path) : WavFile.Decode(File.ReadAllBytes(path));
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or ArgumentException)
        {
            Log.Error($"The sound {path} cannot be read: {failure.Message}");
            return new([], 1, Mixer.SampleRate);
        }
    }

    static Waveform DecodeOgg(string path)
    {
        using VorbisReader reader = new(path);
        float[] samples = new float[reader.TotalSamples * reader.Channels];
        int count = reader.ReadSamples(samples);
        return Waveform.From(samples.AsSpan(0, count), reader.Channels, reader.SampleRate);
    }
}
