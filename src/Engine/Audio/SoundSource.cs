namespace Velmora.Engine.Audio;

/// <summary>Plays one clip at a time, in plain stereo. It never starts by itself, and stops when it is disabled.</summary>
public sealed class SoundSource : SceneBehaviour
{
    public const float HighestPitch = 11;

    enum State { Stopped, Playing, Paused }

    // The mixer's thread uses these three too, under its lock.
    volatile State state;
    Voice voice;
    double startPosition;

    /// <summary>Giving the source another clip stops it, and lets a long clip that it played go.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (value == field) return;
            if (state != State.Stopped) Stop();
            field?.LetGo();
            field = value;
            field?.Prepare();
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume { get; set => field = float.IsNaN(value) ? 0 : Scalar.Clamp01(value); } = 1;

    /// <summary>The speed of playing, from 0 to <see cref="HighestPitch"/>.</summary>
    public float Pitch { get; set => field = float.IsNaN(value) ? 1 : Scalar.Clamp(value, 0, HighestPitch); } = 1;

    /// <summary>-1 is left, 1 right.</summary>
    public float Pan { get; set => field = float.IsNaN(value) ? 0 : Scalar.Clamp(value, -1, 1); }

    public bool Loops { get; set; }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Muted { get; set; }

    /// <summary>Keeps the source out of the listener's low-pass filter.</summary>
    public bool BypassesListener { get; set; }

    /// <summary>False while paused, too.</summary>
    public bool IsPlaying => state == State.Playing;

    /// <summary>Seconds into the clip. On a stopped source it is where the next <see cref="Play"/> starts.</summary>
    public float Position
    {
        get
        {
            lock (Mixer.Lock) return (float)(state == State.Stopped ? startPosition : voice.Cursor / voice.Waveform.SampleRate);
        }
        set
        {
            lock (Mixer.Lock)
            {
                startPosition = float.IsFinite(value) ? Math.Max(value, 0) : 0;
                if (state != State.Stopped) Restart(voice.Waveform);
            }
        }
    }

    /// <summary>Starts from <see cref="Position"/> when stopped or paused, and from the beginning when already playing.</summary>
    public void Play()
    {
        if (Clip is null || !enabled || !Owner.IsActiveInScene) return;
        Waveform waveform = Clip.Waveform;
        lock (Mixer.Lock)
        {
            if (state != State.Paused) Restart(waveform);
            state = State.Playing;
            Mixer.Admit(this);
        }
    }

    /// <summary>Starts the clip again, and leaves what is playing now to sound on to its end.</summary>
    public void PlayOverlapping()
    {
        lock (Mixer.Lock)
        {
            if (IsPlaying && !Loops)
            {
                Tune(heard: true);
                Mixer.LetRing(voice);
                state = State.Stopped;
            }
        }
        Play();
    }

    public void Stop()
    {
        lock (Mixer.Lock)
        {
            FadeOut();
            (state, startPosition) = (State.Stopped, 0);
        }
    }

    public void Pause()
    {
        lock (Mixer.Lock)
        {
            FadeOut();
            if (IsPlaying) state = State.Paused;
        }
    }

    /// <summary>Does nothing unless the source is paused.</summary>
    public void Resume()
    {
        if (state == State.Paused) Play();
    }

    protected override void OnDisabled() => Stop();

    internal void Mix(Span<Vector2> filtered, Span<Vector2> direct, bool heard)
    {
        Tune(heard);
        voice.AddTo(voice.BypassesListener ? direct : filtered);
        if (voice.IsOver) state = State.Stopped;
    }

    internal void Skip(int frames)
    {
        Tune(heard: false);
        voice.Skip(frames);
        if (voice.IsOver) state = State.Stopped;
    }

    void Tune(bool heard)
    {
        float pitch = Pitch, pan = Pan, volume = heard && !Muted && pitch > 0 ? Volume : 0;
        voice.TargetGain = volume * Vector2.SquareRoot(new(1 - pan, 1 + pan));
        voice.Step = (double)pitch * voice.Waveform.SampleRate / Mixer.SampleRate;
        (voice.Loops, voice.BypassesListener) = (Loops, BypassesListener);
    }

    void Restart(Waveform waveform)
    {
        FadeOut();
        double cursor = startPosition * waveform.SampleRate;
        voice = new() { Waveform = waveform, Cursor = Loops && waveform.Frames > 0 ? cursor % waveform.Frames : cursor };
        startPosition = 0;
    }

    /// <summary>Leaves what is sounding to die away in the mixer, since cutting it off would click.</summary>
    void FadeOut()
    {
        if (IsPlaying) Mixer.LetFade(voice);
        voice.Gain = Vector2.Zero;
    }
}
