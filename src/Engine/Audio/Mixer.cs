/*
 * Sums the playing sources and the voices they left behind into stereo frames. An output calls
 * Render for sound, or Skip to move the sources on without it. Each block is gathered in two
 * parts, one that passes the listener's low-pass filter and one that bypasses it, which are then
 * added and limited. The lists are shared between the game and the output's thread, so they are
 * used under Lock; Admit, LetRing and LetFade leave taking it to their caller.
 */
using System.Runtime.InteropServices;

namespace Velmora.Engine.Audio;

/// <summary>Adds the playing sources up. The host's <see cref="IAudioOutput"/> drives it, from any thread.</summary>
public static class Mixer
{
    public const int SampleRate = 48000;

    const int BlockFrames = 256;

    /// <summary>Above this level the mix is bent smoothly toward full scale instead of clipping.</summary>
    const float Knee = 0.8f;

    static readonly List<SoundSource> sources = [];
    static readonly List<SoundListener> listeners = [];
    static readonly List<Voice> fading = [];
    static LowPassFilter lowPass;

    internal static Lock Lock { get; } = new();

    internal static IAudioOutput Output { get; private set; } = new SilentOutput();

    /// <summary>Fills in the next frames of the mix, left and right, between -1 and 1.</summary>
    public static void Render(Span<Vector2> frames)
    {
        for (int start = 0; start < frames.Length; start += BlockFrames)
        {
            // The lock is taken anew for each block, so other threads can get in between. 600
            // frames become blocks of 256, 256 and 88.
            lock (Lock) RenderBlock(frames.Slice(start, Math.Min(BlockFrames, frames.Length - start)));
        }
    }

    /// <summary>Moves the sources on without computing their sound.</summary>
    public static void Skip(int frames)
    {
        lock (Lock)
        {
            DismissIdle();
            fading.Clear();
            foreach (SoundSource source in sources) source.Skip(frames);
        }
    }

    internal static void Reset(IAudioOutput output)
    {
        lock (Lock)
        {
            sources.Clear();
            listeners.Clear();
            fading.Clear();
            (lowPass, Output) = (default, output);
        }
    }

    internal static void AddListener(SoundListener listener)
    {
        lock (Lock) listeners.Add(listener);
    }

    internal static void RemoveListener(SoundListener listener)
    {
        lock (Lock) listeners.Remove(listener);
    }

    internal static void Admit(SoundSource source)
    {
        // A source paused and resumed between two blocks is still listed; a second entry would mix
        // and advance it twice per block.
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal static void LetRing(Voice voice) => fading.Add(voice);

    internal static void LetFade(Voice voice)
    {
        // Voice is a struct, so this changes a copy and not the source's own. The target is
        // cleared first because IsSilent holds only for a target of zero.
        voice.TargetGain = Vector2.Zero;
        if (!voice.IsSilent) fading.Add(voice);
    }

    static void RenderBlock(Span<Vector2> mix)
    {
        Span<Vector2> filtered = stackalloc Vector2[mix.Length];
        mix.Clear();
        DismissIdle();
        bool heard = listeners.Count > 0;
        foreach (SoundSource source in sources) source.Mix(filtered, mix, heard);
        // Taken by reference, since AddTo moves the cursor and gain; on copies the voices would
        // never advance or fade.
        foreach (ref Voice voice in CollectionsMarshal.AsSpan(fading)) voice.AddTo(voice.BypassesListener ? mix : filtered);

        lowPass.Apply(filtered, heard ? listeners[^1].Cutoff : SoundListener.HighestCutoff);
        for (int i = 0; i < mix.Length; i++) mix[i] = new(Limit(mix[i].X + filtered[i].X), Limit(mix[i].Y + filtered[i].Y));
    }

    static void DismissIdle()
    {
        sources.RemoveAll(static source => !source.IsPlaying);
        fading.RemoveAll(static voice => voice.IsSilent || voice.IsOver);
    }

    /// <summary>
    /// The curve leaves the knee with slope 1, so the join is smooth, and it levels off toward 1. A
    /// sample of 1.0 becomes 0.8 + 0.2 * tanh(1), about 0.95.
    /// </summary>
    static float Limit(float sample) => MathF.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);
}
