namespace Velmora.Engine.Audio;

/// <summary>A waveform being read out into the mix.</summary>
struct Voice
{
    /// <summary>The share of the way to its target that the gain goes each sample: a time constant of 4 ms.</summary>
    const float GainEasing = 1 / (0.004f * Mixer.SampleRate);

    const float Inaudible = 1e-5f;

    public Waveform Waveform;
    public bool Loops, BypassesListener;

    /// <summary>Frames of the waveform: where it is, and how far it goes for each frame of the mix.</summary>
    public double Cursor, Step;

    /// <summary>Left and right. The gain follows its target smoothly, so that no change clicks.</summary>
    public Vector2 Gain, TargetGain;

    public readonly bool IsOver => Waveform.Frames == 0 || (!Loops && Cursor >= Waveform.Frames);
    public readonly bool IsSilent => TargetGain == Vector2.Zero && Gain.X + Gain.Y < Inaudible;

    public void Skip(int frames)
    {
        Gain = TargetGain;
        Advance(frames * Step);
    }

    public void AddTo(Span<Vector2> mix)
    {
        if (IsSilent)
        {
            Skip(mix.Length);
            return;
        }
        for (int i = 0; i < mix.Length && !IsOver; i++)
        {
            Gain += (TargetGain - Gain) * GainEasing;
            mix[i] += Gain * Interpolate();
            Advance(Step);
        }
    }

    void Advance(double frames)
    {
        Cursor += frames;
        if (Loops && Cursor >= Waveform.Frames && !IsOver) Cursor %= Waveform.Frames;
    }

    /// <summary>The Catmull-Rom cubic through the four nearest frames.</summary>
    readonly Vector2 Interpolate()
    {
        int frame = (int)Cursor;
        float t = (float)(Cursor - frame);
        Vector2 a = At(frame - 1), b = At(frame), c = At(frame + 1), d = At(frame + 2);
        return (b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)))) / short.MaxValue;
    }

    readonly Vector2 At(int frame)
    {
        int frames = Waveform.Frames, channels = Waveform.Channels;
        if ((uint)frame >= (uint)frames)
        {
            if (!Loops) return Vector2.Zero;
            frame = (frame + frames) % frames;
        }
        return new(Waveform.Samples[frame * channels], Waveform.Samples[frame * channels + channels - 1]);
    }
}
