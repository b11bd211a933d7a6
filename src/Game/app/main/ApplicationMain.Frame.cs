using QV.Input;
using QV.Rendering;
using Velmora.Engine.Graphics;
using Velmora.Engine.Input;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game;
using static QV.DataBinding.QVState.Game.Display;

// The small duties of every frame.
public sealed partial class ApplicationMain
{
    const float kWidestFramedAspect = 16f / 9;
    const float kSmallestZoom = 0.5f, kLargestZoom = 2;
    const float kSignInSeconds = 10;
    const float kNotchWidthsPerSecond = 8;

    static readonly ECameraMode[] kCameraCycle =
    [
        ECameraMode.PPOV, ECameraMode.PPOV_HUD_ONLY, ECameraMode.CHASE, ECameraMode.FLYBY, ECameraMode.THRESHOLD1,
        ECameraMode.THRESHOLD2, ECameraMode.RUNWAY, ECameraMode.TOWER, ECameraMode.VAB,
    ];

    static readonly ECameraMode[] kOrbitCameraCycle = [ECameraMode.PPOV, ECameraMode.CHASE, ECameraMode.FLYBY];

    float planetCameraDefaultFocalLength;
    bool mGetElevationOffsets = true;
    bool mHardwarePauseButtonDebounce, mHardwareCameraButtonDebounce;

    /// <summary>A flight of the player's is on show, and is not being left.</summary>
    bool IsFlying => display.planetDisplayState == EPlanetDisplayState.GAME
        && mCurrentPlanetDisplayState == EPlanetDisplayState.GAME && !game.onboarding.active;

    protected override void OnFrame()
    {
        ZoomPlanetCamera();
        TimeOutSignIn();
        HideIdleHud();
        MeasureElevationOffsets();
        SmoothNotch();
        ApplyOpacity();
        ReadPauseButton();
        ReadCameraButtons();
        UpdateIntro();
        ReadHudButton();
        WatchTilt();
        mState?.Update();
        WatchFlow();
    }

    static float Analog(QVInput.Logical.EAnalog channel) => QVInput.INSTANCE.logical[channel];

    static bool IsHeld(QVInput.Logical.EButton button) => QVInput.INSTANCE.logical[button];

    static bool IsHeld(QVInput.Physical.EButton button) => QVInput.INSTANCE.physical[button];

    /// <summary>A right angle across the picture, which a screen wider than 16:9 extends.</summary>
    void FitPlanetCamera()
    {
        float ratio = Math.Min(Initialization.ScreenRatio, kWidestFramedAspect);
        planetCamera.FieldOfView = FieldOfView(ratio);
        planetCameraDefaultFocalLength = ratio / Window.Aspect;
    }

    static float FieldOfView(float focalLength) => 2 * MathF.Atan(1 / focalLength) * Scalar.RadToDeg;

    void ZoomPlanetCamera()
    {
        var view = display.planetDisplayState.value;
        if (view == EPlanetDisplayState.GAME)
            return;
        float zoom = 1;
        if (view is >= EPlanetDisplayState.SITE_SELECTION and <= EPlanetDisplayState.ORBIT_TIME)
        {
            zoom = Scalar.Clamp(settings.view.uiZoom * Analog(QVInput.Logical.EAnalog.UI_ZOOM), kSmallestZoom, kLargestZoom);
            settings.view.uiZoom.value = zoom;
        }
        planetCamera.FieldOfView = FieldOfView(planetCameraDefaultFocalLength * zoom * Window.Aspect);
    }

    static void TimeOutSignIn()
    {
        if (Clock.UnscaledTime > game.socialLoginAttemptTime + kSignInSeconds)
            game.socialLoginIsInProgress.value = false;
    }

    void HideIdleHud()
    {
        if (display.showHud && Pointers.AnyHeld)
            KeepHudUp();
        if (Clock.UnscaledTime > mHideHudAtTime)
            display.showHud.value = false;
    }

    /// <summary>The terrain can answer only once a site's finest tile has loaded, so this keeps asking.</summary>
    void MeasureElevationOffsets()
    {
        if (!mGetElevationOffsets)
            return;
        mGetElevationOffsets = false;
        foreach (var site in mLandingSites)
        {
            if (!site.elevationOffsetValid && terrain.GetElevationMeshOffset(site.place.fixedPosition, out float offset))
            {
                Log.Info($"[ELEVATION] {site.Name} offset = {offset}");
                (site.elevationOffset, site.elevationOffsetValid) = (offset, true);
            }
            mGetElevationOffsets |= !site.elevationOffsetValid;
        }
    }

    static void SmoothNotch()
    {
        float width = display.notchWidth;
        float target = Window.Orientation == ScreenOrientation.LandscapeRight ? width : width / 3;
        display.smoothedNotchWidth.value =
            Scalar.MoveTowards(display.smoothedNotchWidth, target, width * kNotchWidthsPerSecond * Clock.UnscaledDeltaTime);
    }

    void ApplyOpacity()
    {
        picture.Watch();
        Shader.Globals.SetKeyword("ENABLE_POSTPROCESSING", opacity != 1);
        Shader.Globals.SetFloat("_PostprocessingOpacity", opacity);
        terrain.skyMaterial.SetFloat("_Exposure", opacity);
        if (opacity > 0 && BlitToScreen.INSTANCE.blackout)
            BlitToScreen.INSTANCE.Reinit();
    }

    void ReadPauseButton()
    {
        bool held = IsHeld(QVInput.Logical.EButton.UI_TOGGLE_PAUSE);
        if (held && !mHardwarePauseButtonDebounce && IsFlying)
        {
            if (game.simState == ESimState.SIMULATION_PAUSED)
                actions.resume.PerformAction();
            else
                flow.Ask("the pause button", () => IsFlying, () => SetPaused(!Paused));
        }
        mHardwarePauseButtonDebounce = held;
    }

    void ReadCameraButtons()
    {
        int step = IsHeld(QVInput.Logical.EButton.UI_CYCLE_CAMERA_NEXT) ? 1
            : IsHeld(QVInput.Logical.EButton.UI_CYCLE_CAMERA_PREV) ? -1
            : 0;
        if (step != 0 && !mHardwareCameraButtonDebounce)
        {
            var cycle = approach.type == EGameType.ORBIT ? kOrbitCameraCycle : kCameraCycle;
            int count = display.numCameraModes;
            display.cameraMode.value = cycle[(PlaceIn(cycle, display.cameraMode) + step + count) % count];
            actions.disengageAutoEdit.PerformAction();
            display.showHud.value = true;
            KeepHudUp();
        }
        mHardwareCameraButtonDebounce = step != 0;
    }

    static int PlaceIn(ECameraMode[] cycle, ECameraMode mode) => Math.Max(Array.IndexOf(cycle, mode), 0);

    /// <summary>The camera last flown with, or the last one that this site offers.</summary>
    static ECameraMode FirstCamera() => approach.type == EGameType.ORBIT
        ? ECameraMode.CHASE
        : kCameraCycle[Math.Min(PlaceIn(kCameraCycle, settings.view.newFlightCameraMode), display.numCameraModes - 1)];

    /// <summary>A replay from another site may leave the camera on a roof that this one lacks: it takes the last here.</summary>
    static void KeepCameraAtSite()
    {
        int count = display.numCameraModes;
        if (PlaceIn(kCameraCycle, display.cameraMode) >= count)
            display.cameraMode.value = kCameraCycle[count - 1];
    }

    void ReadHudButton()
    {
        if (!IsHeld(QVInput.Logical.EButton.TOGGLE_HUD_MENU) || display.planetDisplayState != EPlanetDisplayState.GAME)
            return;
        display.showHud.value = !display.showHud;
        Log.Info($"HUD toggled to {display.showHud}");
        if (!display.showHud)
            return;
        KeepHudUp();
        Log.Info($"hide hud at {mHideHudAtTime}");
    }

    /// <summary>A flight steered by tilting pauses when the device is held so that its tilt cannot be read.</summary>
    void WatchTilt()
    {
        bool steersByTilt = display.planetDisplayState == EPlanetDisplayState.GAME
            && settings.controls.input == QVState.Settings.Controls.EInput.TILT && settings.autopilot.css
            && (approach.type != EGameType.ORBIT || game.orbiter.orbitRcsContol == QVState.EBooleanDisableEnable.ENABLE);
        bool lost = steersByTilt && IsHeld(QVInput.Physical.EButton.TILT_INVALID);
        display.tiltWarning.value = lost && game.simState == ESimState.SIMULATION_PAUSED && !game.onboarding.active;
        if (lost && game.simState == ESimState.SIMULATION_RUNNING)
            SetPaused(true);
    }
}
