/*
 * Turns the state of the flight into the record mHudConfig. MakeHudConfig runs a fixed sequence:
 * it picks a declutter level, chooses the elements, fills in positions and readings, and last lets
 * exceeded limits change an element from shown to flashing, so the steps that test a show flag
 * must follow ChooseElements. The record persists between steps, as do the cage and the times from
 * which flashing and messages are reckoned. MakeOnboardingHudConfig fills the same record for the
 * lessons instead. The static cues are by-products of the MakeHudConfig pass.
 */
using QV.DataBinding;
using QV.Physics;
using static TAVO.TAEM_PHASE;
using EInstruments = QV.DataBinding.QVState.FlightConfiguration.Failures.EInstruments;

namespace TAVO;

/// <summary>
/// The head-up display. Each physics step distils the flight into <see cref="mHudConfig"/>, and the drawing reads that record
/// alone. Display units lie on a plane 8,000 ahead of the eye: x right, y up, the boresight at the origin.
/// </summary>
public sealed partial class HudBehaviour : SceneBehaviour
{
    public const float _hudImageDistance = 8000;

    const float _hudRadius = 1338.75f;

    /// <summary>The centre of the data area, 5° below the boresight.</summary>
    public const float hudOffset = -699.90924f;

    const float GuidanceRadius = _hudRadius / 2;
    const float Never = 1e9f;
    const int FullDisplay = 0, NoRunwayOutline = 1, Landing = 2;

    /// <summary>Cues for the radio call-outs.</summary>
    public static bool audioOnAndOn, audioOnTheHac, audioMustBeSilent, overlayVisible, fieldInSight;

    /// <summary>Metres from the runway's centre: its four corners, the aim point and a point on the approach.</summary>
    static readonly Vector3[] mRunwayNav =
        [new(-50, 0, -2286), new(50, 0, -2286), new(50, 0, 2286), new(-50, 0, 2286), new(0, 0, -1981.2f), new(0, 0, -4572)];

    static readonly Vector2 CagedPosition = new(0, hudOffset);
    /// <summary>
    /// Indexed by phase value in ReadInstruments, which works while TAEM_PHASE counts up from 0
    /// without gaps or repeated values.
    /// </summary>
    static readonly string[] PhaseNames = Enum.GetNames<TAEM_PHASE>();

    /// <summary>The pilot's eye in body axes; it does not turn with the head.</summary>
    public Transform PilotPOVTransform = null!;

    /// <summary>0 shows everything, 1 drops the runway outline, 2 leaves what the landing needs.</summary>
    public int DeclutterLevel;
    public bool AutoDeclutter = true;
    public bool AutoDeclutterRunway = true;
    public HudConfig mHudConfig;

    internal OrbiterImplementation OrbiterImpl = null!;

    /// <summary>
    /// 1 holds the flight-path symbol at the data area's centre, 0 leaves it free, and values
    /// between blend the two places.
    /// </summary>
    float mVelocityCage;

    /// <summary>When the gear was first seen down and locked; 0 until then.</summary>
    float mGearDownTime;

    /// <summary>When the pilot took over from the autopilot.</summary>
    float mCssTime = Never;

    Navigation Navigation => OrbiterImpl.mNavigation;

    /// <summary>Forgets the times of the previous flight, whose clock the new one does not share.</summary>
    internal void ResetForFlight() => mGearDownTime = 0;

    internal void MakeHudConfig()
    {
        var (phase, gear) = (Navigation.mGuidance.taemPhase, OrbiterImpl.LandingGear);
        if (AutoDeclutter)
            DeclutterLevel = DeclutterAt(Navigation.AltitudeFt);

        ChooseElements(phase, gear);
        ShowControlMode();
        PlaceFlightPathSymbol(phase);
        ReadInstruments(phase, gear);
        LocateRunway();
        if (QVState.global.settings.newFlight.isTutorialFlight.value)
            GiveTutorialHints(gear);
        bool guidanceOffScale = PlaceGuidanceSymbol();
        ShowGearStatus(gear);
        bool glideslopeOffScale = PlaceGlideslopeIndicator();
        // Both results are taken into variables first, because || on the calls themselves would
        // skip placing the glideslope mark whenever the guidance is off scale.
        audioMustBeSilent = guidanceOffScale || glideslopeOffScale;
        mHudConfig.normalAcceleration = OrbiterImpl.mAcceleration.Y / Units.OneG;
        FlashExceededLimits(gear);

        overlayVisible = mHudConfig.showRunwayOverlay;
        fieldInSight = IsInForwardWindow(mHudConfig.runwayHud5);
    }

    /// <summary>The reduced display of the flying lessons: attitude and the two steering symbols.</summary>
    internal void MakeOnboardingHudConfig(OnboardingController _onboarding)
    {
        const float UnitsPerLessonStep = 0.025f * _hudImageDistance;
        var lesson = QVState.global.game.onboarding;
        ref var hud = ref mHudConfig;

        // The record may still hold a flight's flags, so each show flag that the drawing reads is
        // set here.
        hud.showHorizon = hud.showBoresight = hud.showPitchScales = hud.showVelocityVector = hud.showGuidance = true;
        hud.showRunwayOverlay = hud.showTaemPhase = hud.showCss = hud.showAirspeedTape = hud.showAltitudeTape = false;
        hud.showDigitalAirspeed = hud.showDigitalAltitude = hud.showRolloutSpeed = hud.showFlareIndicator = false;
        hud.showOGSIndicator = hud.showNormalAcceleration = hud.showGearStatus = hud.showSpeedbrake = false;
        hud.showGlideslopeIndicator = false;

        hud.velocityVector = CagedPosition;
        hud.velocityVectorIsCaged = mVelocityCage;
        hud.taemPhase = "";
        (hud.roll, hud.pitch) = (_onboarding.orbiterRollPitchYaw.X, _onboarding.orbiterRollPitchYaw.Y);
        hud.altitudeIsRadar = hud.rolloutSpeedIsGroundSpeed = false;
        hud.airspeed = hud.groundspeed = 300;
        hud.altitude = 30000;
        hud.speedbrakeCommand = hud.speedbrakeActual = 0.5f;
        hud.flareAngle = 0;
        hud.guidance = new Vector2(lesson.guidanceX.value, lesson.guidanceY.value) * UnitsPerLessonStep;
    }

    /// <summary>
    /// Divides by the forward distance without a check, so callers test Z first or check that the
    /// result is finite. A direction of (0, -1, 8) lands 1,000 below the boresight; a focal length
    /// of 1 gives plain slopes.
    /// </summary>
    static Vector2 Project(Vector3 direction, float focalLength = _hudImageDistance) =>
        new(focalLength * direction.X / direction.Z, focalLength * direction.Y / direction.Z);

    /// <summary>
    /// Z is tested first, which keeps points at or behind the eye out of the division. The slopes
    /// allow about 16° to the left, 6° to the right and 25° down, with no upper bound.
    /// </summary>
    static bool IsInForwardWindow(Vector3 point) => point.Z > 1 && Project(point, 1) is { X: > -0.28f and < 0.1f, Y: > -0.46f };

    int DeclutterAt(float altitudeFt) => altitudeFt switch
    {
        < 4000 => Landing,
        < 9500 when AutoDeclutterRunway => NoRunwayOutline,
        _ => FullDisplay,
    };

    void ChooseElements(TAEM_PHASE phase, UniversalWheelLandingGear gear)
    {
        const float SteepestFlareCue = -30 * Scalar.DegToRad;
        bool landing = DeclutterLevel >= Landing;
        bool onFinal = phase is >= PREFNL and <= FLARE;
        ref var hud = ref mHudConfig;

        hud.showSpeedbrake = hud.showHorizon = hud.showBoresight = true;
        hud.showAltitudeTape = hud.showAirspeedTape = hud.showGlideslopeIndicator = !landing;
        hud.showNormalAcceleration = !landing && phase < PREFNL;
        hud.showDigitalAltitude = hud.showDigitalAirspeed = landing && !gear.WOW;
        hud.showRunwayOverlay = DeclutterLevel == FullDisplay;
        hud.showPitchScales = !landing || (gear.WOW && !gear.WONG);
        hud.showTaemPhase = hud.showVelocityVector = !gear.WOW;
        hud.showRolloutSpeed = gear.WOW;
        hud.showGuidance = phase <= FLARE && QVState.global.settings.newFlight.failures.instruments.value == EInstruments.OFF;
        // This cue overlaps the next one between 1,800 and 5,400 ft, so at 3,000 ft on final both
        // can be shown.
        hud.showFlareIndicator = onFinal && Navigation.AltitudeFt < 5400 && Navigation.mGuidance.flareAngle > SteepestFlareCue;
        hud.showOGSIndicator = onFinal && Navigation.AltitudeFt > 1800;
    }

    void ShowControlMode()
    {
        const float FlashSeconds = 3;
        float now = TavoTime.SimulatedTime;
        // Keeps the moment at which css came on: the first Min replaces Never with the present
        // time, and later ones leave it. Switched on at 100 s, css flashes until 103 s and then
        // stays. A clock that restarts lower pulls the stored time back with it.
        mCssTime = QVState.global.settings.autopilot.css.value ? MathF.Min(mCssTime, now) : Never;
        mHudConfig.showCss = now < mCssTime ? ElementVisibility.off
            : now < mCssTime + FlashSeconds ? ElementVisibility.flash
            : ElementVisibility.on;
    }

    void PlaceFlightPathSymbol(TAEM_PHASE phase)
    {
        const float UncagingPerSecond = 0.2f;
        // At 0.2 per second the symbol takes five seconds to come free once PREFNL begins; an
        // earlier phase cages it at once.
        mVelocityCage = phase >= PREFNL ? MathF.Max(mVelocityCage - UncagingPerSecond * Clock.DeltaTime, 0) : 1;

        var body = OrbiterImpl.orbiterRigidbody;
        var free = Project(body.Transform.InverseTransformDirection(body.Velocity));
        // At rest the projection is 0 / 0, and a blend with NaN stays NaN even when fully caged,
        // so that case takes the caged position outright.
        mHudConfig.velocityVector =
            float.IsFinite(free.X + free.Y) ? Vector2.Lerp(free, CagedPosition, mVelocityCage) : CagedPosition;
        mHudConfig.velocityVectorIsCaged = mVelocityCage;
    }

    void ReadInstruments(TAEM_PHASE phase, UniversalWheelLandingGear gear)
    {
        ref var hud = ref mHudConfig;
        hud.taemPhase = PhaseNames[(int)(phase is > HDG and <= HDG90 ? HDG : phase)];
        hud.pitch = Navigation.BiasedAttitudeDirection.pitch;
        hud.roll = Navigation.BiasedAttitudeDirection.roll;
        hud.altitude = Navigation.AltitudeFt;
        hud.altitudeIsRadar = Navigation.altitudeIsRadar;
        hud.airspeed = Navigation.EquivalentAirspeedKnots;
        hud.groundspeed = OrbiterImpl.orbiterRigidbody.Velocity.Length() * Units.KnotsPerMetrePerSecond;
        hud.rolloutSpeedIsGroundSpeed = gear.WONG;
        hud.speedbrakeCommand = OrbiterImpl.actuators.speedBrake.RelativeCommand;
        hud.speedbrakeActual = OrbiterImpl.actuators.speedBrake.RelativeValue;
        hud.flareAngle = Navigation.mGuidance.flareAngle;
    }

    void LocateRunway()
    {
        // The right-hand matrix works first: runway to world, then world to the pilot's eye. One
        // product serves the six points.
        var runwayToView = PilotPOVTransform.WorldToLocal * QVSceneRunwayReference.current.LocalToWorld;
        ref var hud = ref mHudConfig;
        hud.runwayHud0 = runwayToView.TransformPoint(mRunwayNav[0]);
        hud.runwayHud1 = runwayToView.TransformPoint(mRunwayNav[1]);
        hud.runwayHud2 = runwayToView.TransformPoint(mRunwayNav[2]);
        hud.runwayHud3 = runwayToView.TransformPoint(mRunwayNav[3]);
        hud.runwayHud4 = runwayToView.TransformPoint(mRunwayNav[4]);
        hud.runwayHud5 = runwayToView.TransformPoint(mRunwayNav[5]);
    }

    /// <summary>What the autopilot would do on the axes that the player flies, more insistently near the ground.</summary>
    void GiveTutorialHints(UniversalWheelLandingGear gear)
    {
        const float WarningAbove = 100;
        var (autopilot, display) = (QVState.global.settings.autopilot, QVState.global.game.display);
        // The added 4,000 keeps the divisor off zero and limits the gain: 2,500 at the ground,
        // about 526 from 15,000 ft up.
        float gain = 1e7f / (Scalar.Clamp(Navigation.AltitudeFt, 0, 15000) + 4000);

        display.guidanceY.value = autopilot.pitch.boolValue || gear.WONG ? 0 : gain * AutoPilot.autoPitchCmd;
        display.guidanceX.value = autopilot.roll.boolValue ? 0 : gain * AutoPilot.autoRollCmd;
        display.guidanceWarning.value =
            MathF.Max(MathF.Abs(display.guidanceX.value), MathF.Abs(display.guidanceY.value)) > WarningAbove;
    }

    /// <returns>Whether the command lies beyond the symbol's travel.</returns>
    bool PlaceGuidanceSymbol()
    {
        var guidance = Navigation.mGuidance;
        // Bank commands count for more near the ground: the gain is 1 from 9,000 ft up, 3 at 3,000
        // ft and 4 at zero.
        float gain = Scalar.Clamp(4 - Navigation.AltitudeFt / 3000, 1, 4);
        // The command is limited to 45° before the present roll is taken off, so the error itself
        // can be larger. An error of 10° moves the symbol 10 * 0.002 * 8,000 = 160 to the side.
        float bankError = Scalar.Clamp(guidance.unscaledBankCmd * gain, -45, 45) - Navigation.BiasedAttitudeDirection.roll;
        var offset = new Vector2(bankError * 0.002f, guidance.nzCommand * 0.01f) * _hudImageDistance;
        float length = offset.Length();
        bool offScale = length > GuidanceRadius;
        // With the symbol hidden, its place and the two audio cues keep their last values, but the
        // caller still learns of an excess.
        if (!mHudConfig.showGuidance)
            return offScale;

        if (offScale)
        {
            // Shortens the offset to the rim and keeps its direction. Of the cues below, the first
            // uses the full length and the second the shortened X.
            offset *= GuidanceRadius / length;
            mHudConfig.showGuidance = ElementVisibility.flash;
        }
        mHudConfig.guidance = offset;
        audioOnAndOn = length < GuidanceRadius / 4;
        audioOnTheHac = MathF.Abs(offset.X) < GuidanceRadius / 2;
        return offScale;
    }

    void ShowGearStatus(UniversalWheelLandingGear gear)
    {
        const float GearDueFt = 300;
        const float ConfirmationSeconds = 5;
        // Done before the switch, whose five-second message counts from this time: locked at 200
        // s, GR-DN shows until 205 s. In the switch's last case the old text stays in the record,
        // out of sight.
        if (gear.GearDownAndLocked && mGearDownTime == 0)
            mGearDownTime = TavoTime.SimulatedTime;

        (mHudConfig.showGearStatus, mHudConfig.gearStatus) = gear switch
        {
            { GearDeployed: false } when Navigation.AltitudeFt < GearDueFt => (ElementVisibility.flash, "GEAR"),
            { GearDeployed: true, GearDownAndLocked: false } => (ElementVisibility.on, "/GR//"),
            { GearDownAndLocked: true } when TavoTime.SimulatedTime < mGearDownTime + ConfirmationSeconds =>
                (ElementVisibility.on, "GR-DN"),
            _ => (ElementVisibility.off, mHudConfig.gearStatus),
        };
    }

    /// <returns>Whether the deviation lies beyond the scale.</returns>
    bool PlaceGlideslopeIndicator()
    {
        // One mark stands for 125 ft of deviation at 5,000 ft, 1,312.5 at 7,500 and 2,500 at
        // 10,000, so the scale grows finer on the way down.
        float feetPerMark = Scalar.Lerp(125, 2500, (Navigation.AltitudeFt - 5000) / 5000);
        float marks = Navigation.mGlideslopeDelta / feetPerMark;
        mHudConfig.glideslopeIndicator = Scalar.Clamp(marks, -2, 2);
        return MathF.Abs(marks) > 2;
    }

    void FlashExceededLimits(UniversalWheelLandingGear gear)
    {
        ref var hud = ref mHudConfig;
        // An element must already be shown to be made to flash, so a limit cannot reveal a hidden
        // readout. With the gear out the airspeed limit drops from 350 to 322.
        if (hud.showDigitalAirspeed && hud.airspeed > (gear.GearDeployed ? 322 : 350))
            hud.showDigitalAirspeed = ElementVisibility.flash;
        if (hud.showNormalAcceleration && hud.normalAcceleration is < -1 or > 2.5f)
            hud.showNormalAcceleration = ElementVisibility.flash;
    }
}
