/*
 * Works the controls during the landing roll: nose down, braking, chute, and steering by brakes
 * and nose wheel. ComputeDAPCommands calls RollOut last in every step, in flight as well, so what
 * it writes to CommandChannels replaces the augmentation's values. Gear contact and speed choose
 * what applies. mAutoRolloutDeceleration carries the braking demand from step to step and must be
 * updated before HoldOnMainGear and BrakeAndSteer read it.
 */
using QV.Input;
using static TAVO.Units;
using EAnalog = QV.Input.QVInput.Logical.EAnalog;
using EChuteAutoMode = QV.DataBinding.QVState.Autopilot.EChuteAutoMode;

namespace TAVO;

public sealed partial class AutoPilot
{
    const float NoseDownPitch = -0.2857f;
    const float ChuteDeployKeas = 195;
    const float ChuteJettisonKeas = 55;
    const float ForcedChuteJettisonKeas = 30;
    const float SteeringBelowKnots = 150;

    /// <summary>Automatic braking demand, 0 upward.</summary>
    float mAutoRolloutDeceleration;

    static float Input(EAnalog channel) => QVInput.INSTANCE.logical.analog[(int)channel];

    void RollOut(InputChannels pilot, OrbiterImplementation orbiter, float deltaT)
    {
        var (navigation, gear) = (orbiter.mNavigation, orbiter.LandingGear);
        float groundSpeedKnots = orbiter.mVelocity.Length() * KnotsPerMetrePerSecond;

        if (gear.WONG)
        {
            CommandChannels.Roll = 0;
            CommandChannels.Pitch = NoseDownPitch;
        }
        // Losing nose gear contact, or a Z of 0 or less, drops the demand to 0, so the build-up
        // starts afresh.
        mAutoRolloutDeceleration = gear.WONG && navigation.mPosition.Z > 0 ? BrakingDemand(orbiter, groundSpeedKnots, deltaT) : 0;
        if (gear.WOW)
            HoldOnMainGear(pilot);
        WorkChute(gear, navigation.EquivalentAirspeedKnots);
        BrakeAndSteer(navigation.mGuidance, gear.WONG, groundSpeedKnots);
    }

    /// <summary>Holds 9 ft/s², 6 below 40 kt. Above 140 kt the brakes are spared until the runway runs short.</summary>
    float BrakingDemand(OrbiterImplementation orbiter, float groundSpeedKnots, float deltaT)
    {
        if (groundSpeedKnots >= 140)
            return orbiter.mNavigation.mPosition.Z > 2500 ? 1 : mAutoRolloutDeceleration;

        float wanted = groundSpeedKnots < 40 ? 6 : 9;
        float sensed = FeetPerMetre * orbiter.mAcceleration.XZ.Length();
        // Integrates the shortfall: 9 ft/s² wanted and none sensed raise the demand by 0.9 a
        // second. It can pass 1, so its readers clamp it.
        return MathF.Max(mAutoRolloutDeceleration + 0.1f * deltaT * (wanted - sensed), 0);
    }

    void HoldOnMainGear(InputChannels pilot)
    {
        if (Settings.speedbrake.boolValue)
            CommandChannels.Speedbrake = 1;
        CommandChannels.Rudder = pilot.Yaw;

        if (Settings.wheelbrakes.boolValue)
        {
            float demand = Scalar.Clamp01(mAutoRolloutDeceleration);
            Debugging.wheelbrakes[0] = demand - 0.5f * pilot.Yaw;
            Debugging.wheelbrakes[1] = demand + 0.5f * pilot.Yaw;
        }
    }

    void WorkChute(UniversalWheelLandingGear gear, float keas)
    {
        if (Settings.chute.boolValue)
        {
            CommandChannels.ArmChute |= gear.WOW;
            // The conditional is the whole right side: LATE waits for the nose gear at any speed,
            // any other mode for the main gear and less than 195 kt.
            CommandChannels.DeployChute |=
                Settings.chuteDeploy.value == EChuteAutoMode.LATE ? gear.WONG : gear.WOW && keas < ChuteDeployKeas;
            CommandChannels.JettisonChute |= keas < ChuteJettisonKeas;
        }
        // Applies even with the automatic chute off.
        CommandChannels.JettisonChute |= keas < ForcedChuteJettisonKeas;
    }

    void BrakeAndSteer(Guidance guidance, bool noseGearOnGround, float groundSpeedKnots)
    {
        float steering = Settings.roll.boolValue ? 0.5f * Scalar.Clamp(guidance.unscaledBankCmd, -1, 1) : PilotSteering();
        float brake = Scalar.Clamp01(Settings.wheelbrakes.boolValue ? mAutoRolloutDeceleration : PilotBraking(noseGearOnGround));
        // Positive steering brakes the right side harder: brake 0.4 and steering 0.3 give 0.1 left
        // and 0.7 right.
        CommandChannels.WheelbrakeLeft = Scalar.Clamp01(brake - steering);
        CommandChannels.WheelbrakeRight = Scalar.Clamp01(brake + steering);

        // Squaring keeps the nose wheel gentle at speed: 50 kt gives 0.25, hence 0.0625 of the
        // steering, and 150 kt or more gives none.
        float slowness = Scalar.Clamp01((SteeringBelowKnots - groundSpeedKnots) * 0.0025f);
        CommandChannels.NoseWheelSteering = noseGearOnGround ? steering * slowness * slowness : 0;
    }

    static float PilotSteering()
    {
        float pedals = 0.5f * (Input(EAnalog.RIGHT_PEDAL) - Input(EAnalog.LEFT_PEDAL));
        return Scalar.Clamp(pedals + Input(EAnalog.ROLL) + Input(EAnalog.YAW), -1, 1);
    }

    /// <summary>
    /// Called only with automatic wheelbrakes off, so an unlisted mode throws only then. The pedal
    /// modes brake without nose gear contact.
    /// </summary>
    static float PilotBraking(bool noseGearOnGround) => QVInput.INSTANCE.mode switch
    {
        QVInput.EMode.TILT => noseGearOnGround ? MathF.Max(Input(EAnalog.PITCH), 0) : 0,
        QVInput.EMode.OSD_ANALOG => noseGearOnGround ? MathF.Abs(Input(EAnalog.PITCH)) : 0,
        QVInput.EMode.TILT_WITH_OSD_PEDALS or QVInput.EMode.GAMEPAD =>
            0.5f * (Input(EAnalog.LEFT_PEDAL) + Input(EAnalog.RIGHT_PEDAL)),
        var mode => throw new ArgumentException($"Unknown input mode: {mode}"),
    };
}
