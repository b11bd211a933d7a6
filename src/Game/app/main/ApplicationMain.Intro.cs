using com.tavo.Geodesy;
using QV.Input;
using QV.UI;
using Velmora.Engine.Graphics;
using Velmora.Engine.Input;

// The flight over the globe behind the title cards, and its end.
public sealed partial class ApplicationMain
{
    const string kIntroKeyword = "INTRO", kIntroBlend = "_introBlend";
    const float kIntroFlightSeconds = 60;
    const float kIntroEarthRotation = -37, kIntroPitch = 50, kIntroAltitude = 1_500_000;

    /// <summary>Hours a second.</summary>
    const float kIntroSunRate = 1f / 14;

    // On the title's clock: a tap before the first counts as a skip, and after the second the globe has come to rest.
    const float kTitleWatchedTime = 50, kTitleSettledTime = 66;

    static readonly double3 kIntroDestination = new(-95, 34, 7_000_000);
    static readonly DateTime kIntroStartTime = new(2000, 8, 27, 20, 0, 0, DateTimeKind.Utc);
    static readonly DateTime kIntroEndTime = kIntroStartTime.AddHours(3.5);

    public bool introSkipped;

    /// <summary>Null unless the intro is running.</summary>
    public List<QVAnimation>? mIntroAnimtations;

    /// <summary>Longitude and latitude in degrees, altitude in metres.</summary>
    double3 viewpoint = new(-100, 34, 5_000_000);

    /// <summary>Hours of the sky's time for each second.</summary>
    float mIntroRotateSun;
    float mIntroEarthRotation;
    float mIntroBlend;
    bool mIntroDidRun;
    bool mEndIntro;
    bool mAudioVolumeListenerSet;

    /// <summary>The intro is running, or has run out, and only the player can end it.</summary>
    public bool awaitsIntroSkip => mIntroDidRun && !introSkipped;

    /// <param name="timing">The title's clock, in seconds.</param>
    public void StartIntro(Func<float> timing)
    {
        Window.StaysAwake = true;
        (introSkipped, mIntroDidRun, mEndIntro) = (false, true, false);
        (mIntroEarthRotation, mIntroBlend, mIntroRotateSun) = (kIntroEarthRotation, 0, 0);
        astronomy.SetTimeTicksUTC(kIntroStartTime.Ticks, 0);
        terrain.enabled = true;

        // The intro takes the picture over from whoever held it dark.
        var black = picture.Black(this);

        var flight = Tween(0, 1, blend => mIntroBlend = blend, kIntroFlightSeconds,
            t => MathF.Pow(QVAnimation.CURVE_EASE_IN_OUT_SINE(t), 1.44f), timing);
        var sun =
            Tween(0, kIntroSunRate, rate => mIntroRotateSun = rate, 10, QVAnimation.CURVE_EASE_IN_OUT_CUBIC, timing, delay: 10);
        var fadeIn = picture.FadeIn(black, 5, QVAnimation.CURVE_EASE_IN_OUT_SINE, timing, delay: 1)!;
        fadeIn.setEndValueOnCancelHint = false;
        mIntroAnimtations = [flight, sun, fadeIn];
    }

    static bool AnyButtonIsDown =>
        Keyboard.AnyPressed || Controllers.Gamepad is { HadInputThisFrame: true };

    void PrepareIntro()
    {
        var frame = FixedReferenceFrame.INSTANCE;
        frame.fixedOrigin = frame.geoid.GeodeticToEcef(-118, 34, 500_000);
        Shader.Globals.SetKeyword(kIntroKeyword, true);
        titleSequence!.onComplete = OnTitleCompleted;
    }

    void OnTitleCompleted()
    {
        mIntroAnimtations?.ForEach(tween => tween.Cancel(tween.setEndValueOnCancelHint));
        mIntroAnimtations = null;
        Shader.Globals.SetKeyword(kIntroKeyword, false);
        Shader.Globals.SetFloat(kIntroBlend, 1);
    }

    void UpdateIntro()
    {
        if (awaitsIntroSkip && (IsHeld(QVInput.Physical.EButton.SCREEN_ANY_TAP) || AnyButtonIsDown))
            SkipIntro();
        if (!mEndIntro)
            FlyOverGlobe();
        if (introSkipped && mIntroAnimtations is null)
            mEndIntro = true;
        if (mIntroRotateSun > 0)
        {
            var lapse = TimeSpan.FromHours(mIntroRotateSun * Clock.UnscaledDeltaTime);
            astronomy.SetTimeTicksUTC(astronomy.timeTicksUTC + lapse.Ticks, 0);
        }
    }

    /// <summary>From low over the equator, looking along it, up to the menu's view from above.</summary>
    void FlyOverGlobe()
    {
        const float lookAheadDegrees = 0.1f;
        var frame = FixedReferenceFrame.INSTANCE;
        Shader.Globals.SetFloat(kIntroBlend, Scalar.Clamp01(4 * mIntroBlend * mIntroBlend));

        var ahead = AboveEquator(mIntroEarthRotation + lookAheadDegrees);
        var start = AboveEquator(mIntroEarthRotation);
        var heading = Quaternion.LookRotation((frame.fixedToSceneWorldRotation * (ahead - start)).Normalized).EulerAngles;
        introRotation.LocalRotation =
            Quaternion.SlerpClamped(Quaternion.Euler(heading with { X = kIntroPitch }), kLookingDown, mIntroBlend);

        viewpoint = double3.LerpUnclamped(frame.geoid.EcefToGeodetic(start), kIntroDestination, mIntroBlend);
        PlanetState.mCurrentCenter = viewpoint;
        astronomy.SetPosition((float)viewpoint.x, (float)viewpoint.y, false);
        frame.fixedOrigin = frame.geoid.GeodeticToEcef(viewpoint.x, viewpoint.y, viewpoint.z);
        LightFromOrigin();
    }

    Vector3 AboveEquator(float yaw)
    {
        reference.LocalEulerAngles = new Vector3(0, yaw, 0);
        return reference.Forward * ((float)FixedReferenceFrame.INSTANCE.geoid.a + kIntroAltitude);
    }

    void LightFromOrigin()
    {
        var frame = FixedReferenceFrame.INSTANCE;
        terrain.SampleAtmosphericLightAt(frame.fixedOrigin, frame.fixedToSceneWorldRotation, out _, out _);
    }

    void SkipIntro()
    {
        Window.StaysAwake = false;
        introSkipped = true;
        settings.introHasBeenSkipped.value = titleSequence!.mTime < kTitleWatchedTime ? 0 : settings.introHasBeenSkipped + 1;
        var title = titleSequence;
        flow.Ask("into the menus", () => true, () => EndIntro(title)).Forget();
    }

    async Task EndIntro(TitleSequence title)
    {
        var dark = title.completed ? null : await CutTitleShort(title);
        var sidebar = ToggleSidebar(true);

        await FadeOutMusic();
        if (!mAudioVolumeListenerSet)
            settings.audio.musicSourceVolume.OnChange += (_, _) => music.Volume = MusicVolume;
        mAudioVolumeListenerSet = true;
        PlayMusic(menuClip);

        // Cards that were to take the picture over have done so as soon as the sidebar began to show them.
        await sidebar;
        dark?.BringBack(kPictureFadeSeconds, QVAnimation.CURVE_EASE_OUT_SINE);
    }

    /// <summary>While the globe is still moving, its jump to the end is hidden by a fade.</summary>
    /// <returns>The fade to black, if there was one.</returns>
    async Task<PictureFade.PictureHold?> CutTitleShort(TitleSequence title)
    {
        var dark = title.mTime < kTitleSettledTime ? picture.FadeOut(this, kPictureFadeSeconds) : null;
        if (dark is not null)
            await dark.faded;
        title.Stop();
        astronomy.SetTimeTicksUTC(kIntroEndTime.Ticks, 0);

        // Cards never shown before come up next and bring the picture back themselves. Their flag is set as they show, so
        // it is read here, before the sidebar opens.
        if (settings.application.onboardingAnimationHasBeenShown)
            dark?.BringBack(kPictureFadeSeconds, QVAnimation.CURVE_EASE_OUT_SINE);
        return dark;
    }

    async Task ReplayIntro()
    {
        settings.introHasBeenSkipped.value = Math.Min(settings.introHasBeenSkipped, 2);
        DismissSidebar();
        var dark = picture.FadeOut(this, kMusicFadeSeconds);
        await Task.WhenAll(dark.faded, FadeOutMusic());
        Shader.Globals.SetKeyword(kIntroKeyword, true);
        (music.Clip, music.Volume, music.Position) = (introClip, 1, 0);

        // The intro takes the picture over as it starts again; should it not, the picture is not left dark.
        titleSequence!.ReplayIntro();
        dark.BringBack();
    }
}
