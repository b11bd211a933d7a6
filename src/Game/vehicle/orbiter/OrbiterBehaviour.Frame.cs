/*
 * Runs the vehicle's work for each rendered frame. OnFrame refreshes the score state, the
 * on-screen cues and the moving parts in every game state, goes on to warm-up, vortices and the
 * due score only while a simulation or replay runs, and reads the pilot's input only in a running
 * simulation. Input goes into Pilot, and the poses of stick and speedbrake lever go into
 * SimOutput. Since setTransforms runs before processInput, those poses become visible one frame
 * later.
 */
using QV.Input;
using TAVO;
using EAnalog = QV.Input.QVInput.Logical.EAnalog;
using EChuteAutoMode = QV.DataBinding.QVState.Autopilot.EChuteAutoMode;
using EManualAuto = QV.DataBinding.QVState.Autopilot.EManualAuto;
using EPhysicalAnalog = QV.Input.QVInput.Physical.EAnalog;
using ESimState = QV.DataBinding.QVState.Game.ESimState;

public sealed partial class OrbiterBehaviour
{
    /// <summary>The lever's rotation at full speedbrake, radians.</summary>
    public const float SPEED_BRAKE_MAX_ROTATION = -0.6981f;

    /// <summary>The stick's rotation at full deflection, radians.</summary>
    const float kStickTravel = -0.5f;

    const float kArmGearFt = 2000, kDeployGearFt = 300, kJettisonKeas = 55;
    const int kTerrainTilesPerFrame = 64;

    /// <summary>Each turns about its own x axis (elevons) or y axis (rudder panels).</summary>
    public Transform LeftElevon = null!, RightElevon = null!, LeftRudder = null!, RightRudder = null!;

    public Transform Stick = null!, BrakeLever = null!;

    public OutputChannels SimOutput = null!;

    /// <summary>Frames for which the terrain still loads its textures at once.</summary>
    int mWarmupFrameCount;

    static QVState.Autopilot Autopilot => Settings.autopilot;

    static bool IsFlying => Game.simState.value == ESimState.SIMULATION_RUNNING;

    static bool IsMoving => IsFlying || Game.simState.value == ESimState.REPLAY_RUNNING;

    static bool UsesAnalogInput => Settings.controls.input.value == QVState.Settings.Controls.EInput.ANALOG;

    protected override void OnFrame()
    {
        bool orbitFlight = Settings.newFlight.approach.flightType.value == QVState.FlightConfiguration.Approach.EFlightType.ORBIT;
        // Vortices stay hidden in orbit, and elsewhere until the warm-up count has run out.
        Game.display.showWingtipVortices.value = !orbitFlight && mWarmupFrameCount < 1;
        if (mScreenIsBlack)
            FadeIn().Forget();
        UpdateScoreState();
        UpdateOsdCues();
        setTransforms();
        if (!IsMoving)
            return;

        CountDownForcedTextureLoading();
        UpdateVortices();
        ShowScoreWhenDue();
        if (IsFlying)
            processInput();
        SwapTutorialAxes();
    }

    static float Logical(EAnalog channel) => QVInput.INSTANCE.logical[channel];

    /// <summary>
    /// The conditions let each button give way to the next: arming hides the arm button and shows
    /// deploy, and deploying the chute shows jettison until it is gone. In orbit, or with the
    /// system on automatic, its buttons stay hidden.
    /// </summary>
    void UpdateOsdCues()
    {
        var (gear, chute) = (mLandingGear.Gear, mLandingGear.Chute);
        bool manualGear = !InOrbit && Autopilot.gear.value == EManualAuto.MANUAL;
        bool manualChute = !InOrbit && Autopilot.chute.value == EManualAuto.MANUAL;
        Game.osd.showOsdArmGearButton.value = manualGear && !gear.Armed;
        Game.osd.showOsdDeployGearButton.value = manualGear && gear.Armed && !gear.Deployed;
        Game.osd.showOsdDeployChuteButton.value = manualChute && chute.Armed && !chute.Deployed;
        Game.osd.showOsdJettisonChuteButton.value = manualChute && chute.Deployed && !chute.Jettisoned;
        Game.osd.pulseOsdButton.value = IsFlying && IsGearOrChuteActionDue();
    }

    /// <summary>
    /// True when a step is overdue, whichever mode the autopilot is in. Unarmed gear at 1,500 ft is
    /// due, and so is armed but undeployed gear at 250 ft. In LATE mode the chute waits for the
    /// nose wheel, otherwise for the main wheels.
    /// </summary>
    bool IsGearOrChuteActionDue()
    {
        var navigation = mOrbiterImpl.mNavigation;
        bool chuteIsDue = Autopilot.chuteDeploy.value == EChuteAutoMode.LATE ? mLandingGear.WONG : mLandingGear.WOW;
        return (!mLandingGear.Gear.Armed && navigation.AltitudeFt < kArmGearFt)
            || (!mLandingGear.GearDeployed && navigation.AltitudeFt < kDeployGearFt)
            || (!mLandingGear.ChuteDeployed && chuteIsDue)
            || (!mLandingGear.ChuteJettisoned && navigation.EquivalentAirspeedKnots < kJettisonKeas);
    }

    /// <summary>
    /// Two units meet here: AngleAxis takes the surface deflections in degrees, while
    /// CreateFromAxisAngle takes the lever's angle in radians.
    /// </summary>
    void setTransforms()
    {
        LeftElevon.LocalRotation = Quaternion.AngleAxis(SimOutput.LeftElevonDeflection, Vector3.UnitX);
        RightElevon.LocalRotation = Quaternion.AngleAxis(SimOutput.RightElevonDeflection, Vector3.UnitX);
        LeftRudder.LocalRotation = Quaternion.AngleAxis(SimOutput.LeftRudderDeflection, Vector3.UnitY);
        RightRudder.LocalRotation = Quaternion.AngleAxis(SimOutput.RightRudderDeflection, Vector3.UnitY);
        BrakeLever.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, SimOutput.speedbrakeLever);
        Stick.LocalRotation = SimOutput.stick;
    }

    void CountDownForcedTextureLoading()
    {
        // Acts only on the frame that reaches exactly zero: a count of 3 goes 2, 1, 0 and ends the
        // forced loading on the third frame. Later frames go below zero and return here, so the
        // terrain settings are changed once.
        if (--mWarmupFrameCount != 0)
            return;
        Terrain.forceTextureLoad = false;
        Terrain.maxTilesPerFrame = kTerrainTilesPerFrame;
        Log.Info("*** end force texture load ***");
    }

    void processInput()
    {
        // Runs before Pilot is refilled, so the stick shows the previous frame's pitch and roll.
        MoveCockpitStick();
        Pilot.Pitch = -Logical(EAnalog.PITCH);
        Pilot.Roll = Logical(EAnalog.ROLL);
        // Outside orbit the roll channel drives yaw as well, and the yaw channel reaches the
        // vehicle through Rudder.
        Pilot.Yaw = Logical(InOrbit ? EAnalog.YAW : EAnalog.ROLL);
        Pilot.Rudder = Logical(EAnalog.YAW);
        ReadSpeedbrake();
        ReadWheelBrakes();
        SimOutput.speedbrakeLever = Autopilot.roll.boolValue ? 0 : Pilot.Speedbrake * SPEED_BRAKE_MAX_ROTATION;
    }

    /// <summary>
    /// An axis flown by the autopilot shows a centred stick. Otherwise the command scales the
    /// travel, so a pitch of 0.5 tilts it by -0.25 radians.
    /// </summary>
    void MoveCockpitStick()
    {
        float pitch = Autopilot.pitch.boolValue ? 0 : kStickTravel * Pilot.Pitch;
        float roll = Autopilot.roll.boolValue ? 0 : kStickTravel * Pilot.Roll;
        SimOutput.stick = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll);
    }

    void ReadSpeedbrake()
    {
        if (UsesAnalogInput || Game.osd.suppressOsd.value)
        {
            // Here the channel is a rate, added up over unscaled time so that the speedbrake moves
            // equally fast at any time scale: 0.5 held for one second adds 0.5. In the other
            // branch the channel is the position itself.
            Pilot.Speedbrake = Scalar.Clamp01(Pilot.Speedbrake + Logical(EAnalog.SPEEDBRAKE_DELTA) * Clock.UnscaledDeltaTime);
            // Keeps the on-screen slider's value in step with the setting reached through the rate
            // input.
            QVInput.INSTANCE.physical[EPhysicalAnalog.OSD_LEFT_SLIDER] = Pilot.Speedbrake;
        }
        else
        {
            Pilot.Speedbrake = Logical(EAnalog.SPEEDBRAKE);
        }
    }

    /// <summary>
    /// Visible on-screen pedals override everything else. Otherwise steering is split between the
    /// sides: braking 0.6 with steering 0.4 gives 0.4 left and 0.8 right.
    /// </summary>
    void ReadWheelBrakes()
    {
        if (Game.osd.showOsdPedals.value)
        {
            Pilot.WheelbrakeLeft = QVInput.INSTANCE.physical[EPhysicalAnalog.OSD_LEFT_PEDAL];
            Pilot.WheelbrakeRight = QVInput.INSTANCE.physical[EPhysicalAnalog.OSD_RIGHT_PEDAL];
            return;
        }

        var (steering, braking) = UsesAnalogInput
            ? (Logical(EAnalog.YAW) + Logical(EAnalog.ROLL), Logical(EAnalog.SPEEDBRAKE_DELTA))
            : (Logical(EAnalog.ROLL), -Logical(EAnalog.PITCH));
        // Symmetric braking waits for the nose wheel, but steering still brakes one side before
        // that. Negative braking is cut to zero so that it can't cancel the steering part.
        braking = mLandingGear.WONG ? MathF.Max(braking, 0) : 0;
        Pilot.WheelbrakeLeft = Scalar.Clamp01(braking - steering / 2);
        Pilot.WheelbrakeRight = Scalar.Clamp01(braking + steering / 2);
    }

    /// <summary>In the eighth lesson the pupil flies the turn, and then the glide slope.</summary>
    void SwapTutorialAxes()
    {
        var flight = Settings.newFlight;
        if (!flight.isTutorialFlight.value || flight.tutorial.value != QVState.FlightConfiguration.ETutorial.TUTORIAL_8)
            return;
        // Relies on the declared order of TAEM_PHASE: CAPT and the phases before it count as the
        // turn. The modes are rewritten on each frame of the lesson, so a change made elsewhere
        // does not last.
        bool turning = mOrbiterImpl.mNavigation.mGuidance.taemPhase <= TAEM_PHASE.CAPT;
        Autopilot.roll.value = turning ? EManualAuto.MANUAL : EManualAuto.AUTO;
        Autopilot.pitch.value = turning ? EManualAuto.AUTO : EManualAuto.MANUAL;
    }
}
