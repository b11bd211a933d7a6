using System.Runtime.InteropServices;

namespace Velmora.Engine.Audio;

/// <summary>An output that keeps the mix, on the frame clock.</summary>
public sealed class SoundRecording : IAudioOutput
{
    readonly List<Vector2> recorded = [];

    /// <summary>Left and right, at <see cref="Mixer.SampleRate"/>.</summary>
    public ReadOnlySpan<Vector2> Frames => CollectionsMarshal.AsSpan(recorded);

    public void TimePassed(int frames)
    {
        int start = recorded.Count;
        CollectionsMarshal.SetCount(recorded, start + frames);
        Mixer.Render(CollectionsMarshal.AsSpan(recorded)[start..]);
    }

    public void Clear() => recorded.Clear();

    public void SaveWav(string path) =>
        File.WriteAllBytes(path, WavFile.Encode(Waveform.From(MemoryMarshal.Cast<Vector2, float>(Frames), 2, Mixer.SampleRate)));
}
