using System.IO.MemoryMappedFiles;
using NVorbis;

namespace Velmora.Engine.Audio;

/// <summary>A recorded sound, held in memory.</summary>
public sealed class SoundClip
{
    /// <summary>Longer files, music, are decoded only once a source is given them, and let go when it turns to another.</summary>
    const long LongestDecodedAhead = 4 << 20;

    Lazy<Waveform> waveform;
    /// <summary>Null for a clip that keeps its samples for good.</summary>
    readonly Func<Waveform>? decodeAgain;

    public SoundClip(string name, Waveform waveform) => (Name, this.waveform) = (name, new(waveform));

    SoundClip(string name, Func<Waveform> decode, bool keepsSamples) =>
        (Name, waveform, decodeAgain) = (name, new(decode), keepsSamples ? null : decode);

    public string Name { get; }
    public Waveform Waveform => waveform.Value;

    /// <summary>Seconds.</summary>
    public float Length => (float)Waveform.Frames / Waveform.SampleRate;

    /// <summary>
    /// A WAV or Ogg Vorbis file of the content, decoded in the background. An unreadable one is logged and empty.
    /// </summary>
    public static SoundClip Load(string contentPath)
    {
        var file = new FileInfo(Content.PathOf(contentPath));
        bool keepsSamples = !file.Exists || file.Length <= LongestDecodedAhead;
        SoundClip clip = new(contentPath, () => DecodeOrReport(Content.PathOf(contentPath)), keepsSamples);
        // A hand-stepped host has no frame rate to protect, and most of its runs need few clips.
        if (keepsSamples) clip.DecodeInBackground();
        return clip;
    }

    public override string ToString() => Name;

    /// <summary>A source was given the clip: one decoded only when needed gets ready to be played.</summary>
    internal void Prepare()
    {
        if (decodeAgain is not null) DecodeInBackground();
    }

    /// <summary>
    /// A source turned from the clip to another: one that can be decoded again lets its samples go, which a voice still
    /// fading out keeps until it is done.
    /// </summary>
    internal void LetGo()
    {
        if (decodeAgain is not null && waveform.IsValueCreated) waveform = new(decodeAgain);
    }

    void DecodeInBackground()
    {
        if (Operation.RunsInline || waveform.IsValueCreated) return;
        var pending = waveform;
        Operation.Run(() => pending.Value);
    }

    static Waveform DecodeOrReport(string path)
    {
        try
        {
            return Path.GetExtension(path) == ".ogg" ? DecodeOgg(path) : DecodeWav(path);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or ArgumentException)
        {
            Log.Error($"The sound {path} cannot be read: {failure.Message}");
            return new([], 1, Mixer.SampleRate);
        }
    }

    /// <summary>Reads the samples straight from the file's pages: music runs to tens of megabytes, read once.</summary>
    static unsafe Waveform DecodeWav(string path)
    {
        long length = new FileInfo(path).Length;
        if (length == 0)
            return WavFile.Decode([]);
        using var mapping = MemoryMappedFile.CreateFromFile(
            path, FileMode.Open, mapName: null, 0, MemoryMappedFileAccess.Read);
        using var view = mapping.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        try
        {
            return WavFile.Decode(new ReadOnlySpan<byte>(start + view.PointerOffset, checked((int)length)));
        }
        finally
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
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
