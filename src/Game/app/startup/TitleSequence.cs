/*
 * Plays the intro from one clock, mTime, which OnFrame advances and from which it derives cards,
 * hint, zoom and dimming. OnEnabled calls StartSequence, which rewinds the clock, waits for a
 * steady framerate the first time, starts the music and unpauses OnFrame. Once the clock has
 * reached the last timing or Stop was called, a running OnFrame calls onComplete and switches off
 * the background's object. ReplayIntro switches that object on again, which leads back to
 * OnEnabled.
 */
using QV.UI;
using Velmora.Engine.Audio;
using Velmora.Engine.UI;

/// <summary>Shows its children as title cards, one after another, on a clock that the title music follows.</summary>
public sealed partial class TitleSequence : SceneBehaviour
{
    const float kLargestMusicDrift = 0.1f;
    const float kFadeInSeconds = 0.25f, kFadeOutSeconds = 3, kGapSeconds = 1;
    const float kDimming = 0.1875f;
    const int kSkipsBeforeHint = 4;

    public SoundSource? audioSource;

    /// <summary>Seconds. Card i shows from entry i until shortly before the next; the last entry ends the sequence.</summary>
    public float[] timing = [];

    /// <summary>Shows the clock, for tuning.</summary>
    public Text? time;
    public Text skipText = null!;

    /// <summary>Dims the world behind the cards. Its object holds the whole sequence and is switched off at the end.</summary>
    public RawImage background = null!;
    public Action? onComplete;
    public float mTime;
    public float enableSleepAfterSeconds = 180;

    SceneObject[] mTitleCards = [];
    List<Text> mTexts = [];
    /// <summary>
    /// True until StartSequence is done waiting, which keeps OnFrame from moving the clock.
    /// </summary>
    bool mPaused = true;
    bool mWaitForFramerate = true;
    float mTitleScale;
    bool mRestoreSleep;

    public bool completed { get; private set; }

    public float timingSource() => mTime;

    public void Stop() => completed = true;

    public void ReplayIntro() => background.Owner.Active = true;

    public void Pause()
    {
        if (completed || mPaused)
            return;
        mPaused = true;
        audioSource?.Stop();
    }

    public void Resume()
    {
        Log.Info("[Intro] resume");
        if (completed || !mPaused)
            return;
        // The clock stood still meanwhile. If the music resumes elsewhere, OnFrame moves it to
        // mTime once they are more than 0.1 s apart.
        mPaused = false;
        PlayMusic();
    }

    protected override void OnCreated()
    {
        mTitleScale = Initialization.IsTablet ? 1.5f : 2;
        if (ApplicationMain.INSTANCE.titleSequence != null)
            throw new InvalidOperationException("More than one TitleSequence");
        ApplicationMain.INSTANCE.titleSequence = this;

        CollectCards();
        var lastCard = mTitleCards[^1].Layout;
        lastCard.AnchorMin = lastCard.AnchorMax =
            Initialization.IsTablet ? new Vector2(0.835f, 0.175f) : new Vector2(0.75f, 0.25f);
        foreach (var graphic in GetAllInChildren<Graphic>(includeInactive: true))
            graphic.CatchesPointer = false;
    }

    protected override void OnEnabled()
    {
        mRestoreSleep = false;
        StartSequence().Forget();
    }

    protected override void OnFrame()
    {
        if (mPaused)
            return;
        // The frame is drawn for the time before the step, so the first frame shows exactly 0.
        float t = mTime;
        mTime += Clock.UnscaledDeltaTime;

        ShowSkipHint(t);
        if (audioSource != null && Math.Abs(t - audioSource.Position) > kLargestMusicDrift)
            audioSource.Position = t;
        // Four timings drive three cards, so there must be at least timing.Length - 1 children.
        for (int card = 0; card < timing.Length - 1; card++)
            ShowCard(card, t);
        if (t > enableSleepAfterSeconds && !mRestoreSleep)
            (Window.StaysAwake, mRestoreSleep) = (false, true);
        // Comes before the clock is compared with the last timing below, so a sequence that runs
        // out finishes one frame later.
        if (completed)
        {
            onComplete?.Invoke();
            background.Owner.Active = false;
        }
        if (time is { IsActiveAndEnabled: true })
            time.Value = $"t={t}";
        completed |= t >= timing[^1];
    }

    async Task StartSequence()
    {
        CollectCards();
        (mPaused, completed, mTime) = (true, false, 0);
        if (mWaitForFramerate)
        {
            Log.Info($"[TitleSequence] waiting for constant framerate... {mTime}");
            await WaitForConstantFramerate(20, 60);
            mWaitForFramerate = false;
        }
        Log.Info($"[TitleSequence] starting audio {mTime}");
        PlayMusic();
        mPaused = false;
        ApplicationMain.INSTANCE.StartIntro(timingSource);
    }

    void CollectCards()
    {
        mTitleCards = [.. Transform.Children.Select(child => child.Owner)];
        mTexts = GetAllInChildren<Text>(includeInactive: true);
        foreach (var card in mTitleCards)
            card.Active = false;
    }

    void PlayMusic()
    {
        if (audioSource is null)
            return;
        audioSource.Muted = false;
        audioSource.Volume = ApplicationMain.MusicVolume;
        audioSource.Play();
    }

    /// <summary>In from 1 to 3 s, out from 19 to 21 s.</summary>
    void ShowSkipHint(float t)
    {
        bool due = QVState.global.settings.introHasBeenSkipped >= kSkipsBeforeHint;
        // The ramp is centred on 11 s: at 2 s it is 5 - 4.5 = 0.5, and at 11 s it is clamped from
        // 5 to 1. The hint peaks at half opacity.
        float alpha = due ? 0.5f * QVAnimation.CURVE_EASE_IN_OUT_CUBIC(Scalar.Clamp01(5 - 0.5f * Math.Abs(11 - t))) : 0;
        skipText.Owner.Active = alpha > 0;
        skipText.Color = Color.White.WithAlpha(alpha);
    }

    /// <summary>A card appears at once, drifts slowly towards the viewer and fades away. The last one stands still.</summary>
    void ShowCard(int card, float t)
    {
        // With timings 10 and 20, the card turns active after 9.875 s, is fully faded in at 10.125
        // s, fades from 16 s and is gone at 19 s. The gap keeps two cards from showing together,
        // which matters because they share the texts' colour, the scale and the background.
        float fadeIn = (t - timing[card]) / kFadeInSeconds + 0.5f;
        float fadeOut = (timing[card + 1] - kGapSeconds - t) / kFadeOutSeconds;
        mTitleCards[card].Active = fadeIn > 0 && fadeOut > 0;
        if (!mTitleCards[card].Active)
            return;

        float visible = Ease(Math.Min(fadeIn, fadeOut));
        foreach (var text in mTexts)
            text.Color = Color.White.WithAlpha(visible * visible * ApplicationMain.INSTANCE.opacity);

        bool isLast = card == timing.Length - 2;
        // fadeIn grows on past 1, by 4 a second. Five seconds after its entry a card has a zoom of
        // 0.51 and is drawn at about 1.2 times mTitleScale; the exponential keeps that factor
        // below 1.5.
        float zoom = isLast ? 0 : fadeIn * 0.025f;
        Transform.LocalScale = new Vector3(mTitleScale * (1 + 0.5f * (1 - MathF.Exp(-zoom))));
        // Subtracting 0.5 starts the dimming at the card's entry rather than 0.125 s before it.
        background.Color = Color.Black.WithAlpha(isLast ? 0 : kDimming * Ease(Math.Min(fadeIn - 0.5f, fadeOut)));
    }

    static float Ease(float t) => QVAnimation.CURVE_EASE_IN_OUT_SINE(Scalar.Clamp01(t));
}
