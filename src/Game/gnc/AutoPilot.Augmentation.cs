/*
 * Turns the stick into rate-controlled roll, pitch and rudder commands, and fades them back to the
 * plain stick as speed drops. ComputeDAPCommands calls ComputeSASCommands once a step, after the
 * guidance has written to the input and before RollOut. An augmented step measures rates, forms
 * rate errors, integrates them into CommandChannels and blends the result with the stick.
 * CommandChannels keeps its values between steps, so it is the integrators' memory as well as the
 * output.
 */
using com.tavo.Geodesy;
using com.tavo.Utils;
using TAVO.Audio;
using static TAVO.Units;

namespace TAVO;

// Stability augmentation. Vectors hold roll, pitch and heading in that order, in degrees.
public sealed partial class AutoPilot
{
    const float MaxBankDeg = 55;
    const float MaxCommand = 0.8f;
    const float StickCurve = 2;

    Vector3 mAttitude;
    Vector3 mAttitudeRates;
    Vector3 mAttitudeRatesDot;
    Vector3 mRateErrors;

    /// <summary>The previous step was not augmented, so <see cref="mAttitude"/> is too old to take rates from.</summary>
    bool mDapInit = true;

    /// <summary>Rises to 1 over the first augmented second of a flight.</summary>
    float mGain;

    float mSASAlarmLastPlayed;
    bool mSASAlarmActive;

    /// <summary>Degrees per second between two attitudes, the short way round.</summary>
    public static Vector3 ComputeAttitudeRates(Vector3 current, Vector3 prev, float deltaT)
    {
        var change = current - prev;
        return new Vector3(Wrapped(change.X), Wrapped(change.Y), Wrapped(change.Z)) / deltaT;

        // Corrects by one turn: heading 359 to 1 is a change of −358, which becomes 2.
        static float Wrapped(float degrees) => degrees < -180 ? degrees + 360 : degrees > 180 ? degrees - 360 : degrees;
    }

    static float channelCurve(float input, float exponent) => MathF.CopySign(MathF.Pow(MathF.Abs(input), exponent), input);

    void ComputeSASCommands(InputChannels _controlChannels, OrbiterImplementation _orbiterImpl, Navigation _nav, float _deltaT)
    {
        bool augmented = Settings.stability.boolValue || Settings.warmup;
        float authority = 0;
        if (augmented)
        {
            MeasureRates(_nav.BiasedAttitudeDirection, _deltaT);
            ComputeRateErrors(_controlChannels, _orbiterImpl);
            IntegrateRateErrors(_deltaT);
            // Yaw has no rate loop; its augmented value is the straight stick, which
            // BlendWithPilot fades toward the squared one.
            CommandChannels.Yaw = _controlChannels.Yaw;
            authority = Authority(_nav);
            SoundAlarm(authority < 1);
        }
        // Must follow MeasureRates, which reads the previous step's value.
        mDapInit = !augmented;
        BlendWithPilot(_controlChannels, authority);

        if (Settings.speedbrake.boolValue || Settings.warmup)
            RunSmartSpeedbrake(_orbiterImpl, _nav, _deltaT);
        else
            CommandChannels.Speedbrake = _controlChannels.Speedbrake;
        PassThrough(_controlChannels);
    }

    void MeasureRates(AttitudeDirection direction, float deltaT)
    {
        var attitude = new Vector3(direction.roll, direction.pitch, direction.heading);
        var rates = mDapInit ? Vector3.Zero : ComputeAttitudeRates(attitude, mAttitude, deltaT);
        mAttitudeRatesDot = mDapInit ? Vector3.Zero : (rates - mAttitudeRates) / deltaT;
        mAttitudeRates = rates;
        mAttitude = attitude;
        mGain = MathF.Min(mGain + deltaT, 1);
    }

    void ComputeRateErrors(InputChannels pilot, OrbiterImplementation orbiter)
    {
        float roll = mAttitude.X;
        // This overwrites the shared input object, so BlendWithPilot sees the changed roll too. On
        // the main gear the stick is ignored to level the wings: 4° of roll gives −0.2, or −8°/s.
        pilot.Roll = orbiter.LandingGear.WOW ? -0.05f * roll : ProtectBank(0.75f * pilot.Roll);

        var velocity = FixedReferenceFrame.INSTANCE.physicsToSceneWorldRotation * orbiter.orbiterRigidbody.Velocity;
        float horizontalSpeed = velocity.XZ.Length();
        // The rate of a coordinated turn, g × tan(bank) / speed: 45° at 100 m/s gives about
        // 5.6°/s. The test avoids dividing by zero.
        float turnRate = horizontalSpeed > 0 ? MathF.Tan(roll * Scalar.DegToRad) * OneG / horizontalSpeed * Scalar.RadToDeg : 0;
        if (!Settings.roll.boolValue)
            turnRate += 5 * pilot.Rudder;

        float cosRoll = MathF.Cos(roll * Scalar.DegToRad);
        // Wanted rate minus measured rate, less some acceleration as damping. Full stick asks for
        // 5°/s of pitch with wings level, but a quarter of that at 60° of bank, where cos² is
        // 0.25.
        mRateErrors = new Vector3(
            40 * pilot.Roll - mAttitudeRates.X - 0.4f * mAttitudeRatesDot.X,
            5 * cosRoll * cosRoll * pilot.Pitch - mAttitudeRates.Y - 0.3f * mAttitudeRatesDot.Y,
            0.5f * (turnRate - mAttitudeRates.Z) - 0.2f * mAttitudeRatesDot.Z);
    }

    /// <summary>Takes the roll input away as the bank expected a second from now nears the limit.</summary>
    float ProtectBank(float input)
    {
        const float FadeDeg = 20;
        float expectedBank = mAttitude.X + mAttitudeRates.X;
        // An expected bank of 45° allows at most (55 − 45) / 20 = 0.5 to the right; 65° allows at
        // most −0.5, which rolls back whatever the stick says.
        return Scalar.Clamp(
            input,
            Scalar.Clamp((-MaxBankDeg - expectedBank) / FadeDeg, -1, 1),
            Scalar.Clamp((MaxBankDeg - expectedBank) / FadeDeg, -1, 1));
    }

    void IntegrateRateErrors(float deltaT)
    {
        var commands = CommandChannels;
        commands.Roll = Integrate(commands.Roll, mRateErrors.X, creep: 0.1f);
        commands.Pitch = Integrate(commands.Pitch, mRateErrors.Y, creep: 0.1f);
        commands.Rudder = Integrate(commands.Rudder, mRateErrors.Z, creep: 0.01f);

        // The elevons serve both axes, and roll comes first.
        float leftForPitch = 1 - commands.Roll * commands.Roll;
        // Roll 0.8 leaves 0.36: pitch 0.8, whose square is 0.64, drops to 0.288, while pitch 0.5
        // stays.
        if (commands.Pitch * commands.Pitch > leftForPitch)
            commands.Pitch *= leftForPitch;

        // With full gain, a step of 0.02 s, command 0.1, error 10 and creep 0.1 give 0.1 + 0.04 +
        // 0.002 = 0.142. An error of exactly 0 creeps downward.
        float Integrate(float command, float error, float creep) => Scalar.Clamp(
            (command + 0.2f * deltaT * error + (error > 0 ? creep : -creep) * deltaT) * mGain, -MaxCommand, MaxCommand);
    }

    /// <summary>Full from 190 kt and in the last 100 ft; none below 170 kt when above 200 ft.</summary>
    static float Authority(Navigation navigation)
    {
        float bySpeed = Scalar.Clamp01((navigation.EquivalentAirspeedKnots - 170) / 20);
        float byHeight = Scalar.Clamp01(2 - navigation.AltitudeFt / 100);
        // Speed and height add up, so 180 kt at 150 ft already gives 1, while 175 kt at 1000 ft
        // gives √0.25 = 0.5.
        return MathF.Sqrt(Scalar.Clamp01(bySpeed + byHeight));
    }

    void SoundAlarm(bool fading)
    {
        // Sounds only as fading begins, and not within a second of the last time, so wavering
        // around the threshold does not repeat it.
        if (fading && !mSASAlarmActive && TavoTime.SimulatedTime > mSASAlarmLastPlayed + 1)
        {
            mSASAlarmLastPlayed = TavoTime.SimulatedTime;
            Singleton<NewAudio>.INSTANCE.PlaySource(NewAudio.ESource.AUDIOSOURCE_SAS_DISENGAGE, 1);
        }
        mSASAlarmActive = fading;
    }

    void BlendWithPilot(InputChannels pilot, float authority)
    {
        var commands = CommandChannels;
        commands.Pitch = Scalar.Lerp(channelCurve(pilot.Pitch, StickCurve), commands.Pitch, authority);
        commands.Roll = Scalar.Lerp(channelCurve(pilot.Roll, StickCurve), commands.Roll, authority);
        commands.Rudder = Scalar.Lerp(channelCurve(pilot.Rudder, StickCurve), commands.Rudder, authority);
        commands.Yaw = Scalar.Lerp(channelCurve(pilot.Yaw, StickCurve), commands.Yaw, authority);
    }

    /// <summary>
    /// Runs before RollOut, which adds to or replaces the chute, brake and steering values copied
    /// here.
    /// </summary>
    void PassThrough(InputChannels pilot)
    {
        var commands = CommandChannels;
        commands.ArmChute = pilot.ArmChute;
        commands.ArmGear = pilot.ArmGear;
        commands.DeployChute = pilot.DeployChute;
        commands.DeployGear = pilot.DeployGear;
        commands.JettisonChute = pilot.JettisonChute;
        commands.WheelbrakeLeft = pilot.WheelbrakeLeft;
        commands.WheelbrakeRight = pilot.WheelbrakeRight;
        commands.NoseWheelSteering = pilot.NoseWheelSteering;
    }
}
