using QV.DataBinding;
using EStuckSpeedbrake = QV.DataBinding.QVState.FlightConfiguration.Failures.EStuckSpeedbrake;

namespace TAVO;

/// <summary>
/// The digital autopilot. It overwrites the automatic channels of the pilot's input with the guidance's wishes, and turns
/// that input into <see cref="CommandChannels"/> for the actuators, the gear and the chute.
/// </summary>
public sealed partial class AutoPilot
{
    const float GearArmFt = 2000;
    const float GearDeployFt = 300;
    const float PullUpBiasBelowFt = 1900;
    const float DerotationKeas = 185;
    const float StickPerDegreeOfBankError = 0.05f;

    /// <summary>The stick deflections that the autopilot would fly, whoever is flying; the tutorial's hints show them.</summary>
    public static float autoPitchCmd, autoRollCmd;

    public readonly InputChannels CommandChannels = new() { Speedbrake = 0.5f };

    /// <summary>Filtered bank error, degrees.</summary>
    float rollCmd;
    float pitchCmd;

    static QVState.Autopilot Settings => QVState.global.settings.autopilot;

    static EStuckSpeedbrake SpeedbrakeFailure => QVState.global.settings.newFlight.failures.stuckSpeedbrake.value;

    public void ComputeDAPCommands(InputChannels _controlChannels, OrbiterImplementation _orbiterImpl, float _deltaT)
    {
        var navigation = _orbiterImpl.mNavigation;
        bool mainGearOnGround = _orbiterImpl.LandingGear.WOW;

        if (Settings.gear.boolValue)
            LowerGear(_controlChannels, navigation.AltitudeFt);
        FlyRoll(_controlChannels, navigation, mainGearOnGround);
        FlyPitch(_controlChannels, navigation, mainGearOnGround);
        MoveTiltIndicator(_controlChannels);
        ComputeSASCommands(_controlChannels, _orbiterImpl, navigation, _deltaT);
        RollOut(_controlChannels, _orbiterImpl, _deltaT);
    }

    static void LowerGear(InputChannels pilot, float altitudeFt)
    {
        // With the speedbrake stuck closed the gear is the only drag to be had.
        bool needsDrag = SpeedbrakeFailure == EStuckSpeedbrake.STUCK_CLOSED;
        pilot.ArmGear = altitudeFt < GearArmFt || needsDrag;
        pilot.DeployGear = altitudeFt < GearDeployFt || needsDrag;
    }

    void FlyRoll(InputChannels pilot, Navigation navigation, bool mainGearOnGround)
    {
        rollCmd = 0.9f * rollCmd + 0.1f * (navigation.mGuidance.unscaledBankCmd - navigation.AttitudeDirection.roll);
        autoRollCmd = StickPerDegreeOfBankError * rollCmd;
        if (!Settings.warmup && !Settings.roll.boolValue)
            return;

        pilot.Roll = autoRollCmd;
        pilot.Rudder = 0;
        if (mainGearOnGround)
            pilot.Yaw = autoRollCmd;
    }

    void FlyPitch(InputChannels pilot, Navigation navigation, bool mainGearOnGround)
    {
        float keas = navigation.EquivalentAirspeedKnots;
        pitchCmd = mainGearOnGround && keas < DerotationKeas
            ? (Scalar.Clamp01((DerotationKeas - keas) / 30) - 2) / 5
            : 0.8f * pitchCmd + 0.2f * PitchTarget(navigation);
        autoPitchCmd = pitchCmd;

        if (Settings.pitch.boolValue || (Settings.warmup && SpeedbrakeFailure != EStuckSpeedbrake.STUCK_OPEN))
            pilot.Pitch = pitchCmd;
    }

    /// <summary>Follows the guidance down to 90 ft, then blends to holding a sink rate that eases to 0.6 m/s at 45 ft.</summary>
    static float PitchTarget(Navigation navigation)
    {
        float altitude = navigation.AltitudeFt;
        float onPath = 0.2f * navigation.mGuidance.unscaledNzCommand + 0.8f * navigation.mGuidance.nzCommandRate;
        if (altitude < PullUpBiasBelowFt)
            onPath += 6.172839e-8f * altitude * altitude + 0.0005f * MathF.Min(altitude, 300) - 0.03f;

        float flare = Scalar.Clamp01((90 - altitude) / 45);
        float onSinkRate = 0.05f * (4.4f * flare - 5 - navigation.mVelocity.Y);
        return onPath + flare * (onSinkRate - onPath);
    }

    static void MoveTiltIndicator(InputChannels pilot)
    {
        PhoneAutoRotate.roll = 0.97f * PhoneAutoRotate.roll + 0.03f * pilot.Roll;
        PhoneAutoRotate.pitch = 0.97f * PhoneAutoRotate.pitch + 0.03f * pilot.Pitch;
    }
}
