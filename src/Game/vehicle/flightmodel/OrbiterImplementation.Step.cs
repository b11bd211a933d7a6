/*
 * Advances the flight by one fixed time step. Simulate first derives the felt acceleration, the
 * air data and the aerodynamic sum from the body's present state, then lets navigation and the
 * autopilot work on them, moves the actuators, publishes and records the results, and integrates
 * the rigid body last. The stages pass data through fields such as mAirData, mBodyframeAirflow and
 * mAerodynamics, so their order matters. Because the aerodynamic sum is taken before the actuators
 * move, a new deflection can affect it only in the next step.
 */
using com.tavo.Geodesy;
using Velmora.Engine.Physics;

namespace TAVO;

public sealed partial class OrbiterImplementation
{
    const float kStandardGravity = 9.80665f;
    /// <summary>
    /// The share of each new reading that is blended in per step, not per second: a jump of 10 m/s²
    /// shows as 1 after one step and 1.9 after two.
    /// </summary>
    const float kAccelerometerSmoothing = 0.1f;

    /// <summary>The altitude reference sits at a main wheel's axle; navigation wants the bottom of the tyre.</summary>
    const float kWheelRadiusFt = 1.8208662f;

    const float kRadarCeilingFt = 10_000;
    const float kRadarRangeFt = 20_000;

    const float kLowestLoadFactor = -1;
    const float kHighestLoadFactor = 2.5f;
    const float kLoadWarningFloorFt = 10;
    const float kSpeedLimitKeas = 350;
    const float kGearSpeedLimitKeas = 322;

    /// <summary>
    /// About 182,000 ft, or 30 nautical miles.
    /// </summary>
    const float kScoutRangeFt = 1 / 5.486e-6f;
    const float kScoutEarliestTime = 20;

    /// <summary>A gust's speed, m/s, and its relative change of density, per unit of noise at full turbulence gain.</summary>
    const float kGustSpeed = 3, kGustDensity = -0.8f;

    /// <summary>
    /// Points one metre apart lie 50 noise units apart, so neighbouring strips meet largely
    /// unrelated gusts.
    /// </summary>
    const float kGustNoisePerMetre = 50;

    static readonly WingSection.AirfoilBlendFactors Subsonic = new(1, 0, 0);

    static FixedReferenceFrame Frame => FixedReferenceFrame.INSTANCE;

    public void Simulate(float _deltaT)
    {
        TavoTime.SimulatedTime += _deltaT;
        SenseAcceleration(_deltaT);
        SampleAir();

        var navPosition = NavigationPosition();
        mAerodynamics = SumAerodynamics(TurbulenceGain(navPosition.Y));
        Navigate(navPosition);
        ReadRadarAltimeter();

        mDAP.ComputeDAPCommands(inputChannels, this, _deltaT);
        ForwardGearAndChuteRequests(mDAP.CommandChannels);
        _moveActuators(_deltaT);

        PublishOutputs();
        BarrelRollStateMachine.ProcessOrientation(outputChannels.Attitude.roll);
        RaiseLimitWarnings();
        HUD.MakeHudConfig();
        makePfdConfig();
        RecordReplay();

        UpdateTerrainCollider();
        AdvanceBody(_deltaT);
    }

    void SenseAcceleration(float deltaT)
    {
        // The body's velocity is in physics axes and mVelocity in scene axes, so it is turned
        // before the two are subtracted.
        var velocity = Frame.fixedToSceneWorldRotation * orbiterRigidbody.Velocity;
        // Subtracting gravity gives what an accelerometer feels: 1 g upwards in steady flight,
        // nothing in free fall. The division needs a deltaT above zero.
        var sensed = Transform.InverseTransformDirection((velocity - mVelocity) / deltaT - PhysicsWorld.Gravity);
        mAcceleration = Vector3.Lerp(mAcceleration, sensed, kAccelerometerSmoothing);
        mVelocity = velocity;
    }

    void SampleAir()
    {
        float time = TavoTime.SimulatedTime;
        var velocity = orbiterRigidbody.Velocity;
        mAltAslMeters = (float)Frame.geoid.Altitude(mFixedNode.fixedPosition);
        mAirData = AtmosphereNRLMSISE.ComputeAirData(
            mNavigation.mStartDateTime.AddSeconds(time), mNavigation.mLatitude, mNavigation.mLongitude, mAltAslMeters);

        // AltitudeFt still holds the previous step's value here, possibly a radar reading, because
        // ReadRadarAltimeter runs later in the step.
        var wind = mAirData.ComputeWind(time, velocity.Length(), mNavigation.AltitudeFt, Flight.wind, out mChuteWind);
        mWorldWind = Frame.sceneWorldToPhysicsRotation * wind;
        // The wind vector points upwind, so it is subtracted like the velocity: 100 m/s into a 10
        // m/s headwind gives an airflow of 110 m/s.
        mWorldAirflow = -velocity - mWorldWind;
        mTrueAirspeed = mWorldAirflow.Length();
        mBodyframeAirflow = mTransform.InverseTransformDirection(mWorldAirflow);
    }

    /// <summary>The bottom of the main wheels in the runway frame, feet.</summary>
    Vector3 NavigationPosition() =>
        mNavigation.mWorldToNav.TransformPoint(mNavigation.mAltitudeReference.Position) - kWheelRadiusFt * Vector3.UnitY;

    /// <summary>Turbulence is strongest between 225 and 15,000 ft, and a quarter of that on the ground.</summary>
    static float TurbulenceGain(float altitudeFt)
    {
        const float fadesAboveFt = 15_000;
        float setting = MathF.Pow(Flight.wind.turbulence.value, 0.65f);
        // Falls from 1 at 15,000 ft to 0.25 at 30,000 ft and stays there; 22,500 ft gives 0.625.
        float highFade = Scalar.Clamp(1 - 0.75f * (altitudeFt - fadesAboveFt) / fadesAboveFt, 0.25f, 1);
        float lowFade = MathF.Min(altitudeFt / 300 + 0.25f, 1);
        // The high fade is inside the power and the low fade outside, so a high fade of 0.25 cuts
        // the gain to 1/32, while a low fade of 0.25 cuts it to a quarter.
        return lowFade * 2 * MathF.Pow(setting * 0.6f * highFade, 2.5f);
    }

    ForceAndTorque SumAerodynamics(float turbulence)
    {
        var bodyToWorld = mTransform.LocalToWorld;
        var angularVelocity = mTransform.InverseTransformDirection(orbiterRigidbody.AngularVelocity);
        var sum = ForceAndTorque.zero;
        foreach (var strip in mWingSections)
        {
            if (!strip.active)
                continue;
            sum += StripForce(strip, bodyToWorld.TransformPoint(strip.mRotatedQuarterChordPoint), angularVelocity, turbulence);
        }
        return sum;
    }

    ForceAndTorque StripForce(WingSection strip, Vector3 worldPoint, Vector3 angularVelocity, float turbulence)
    {
        // The strip's own motion from the body's rotation is ω × r, and the air meets it with the
        // opposite velocity. In a roll this gives the two wings different flows.
        var airflow = mBodyframeAirflow - Vector3.Cross(angularVelocity, strip.mRotatedQuarterChordPoint);
        // Taken before the gusts are added, so turbulence does not change the Mach number.
        float mach = airflow.Length() / mAirData.speedOfSound;
        float density = mAirData.density;
        if (turbulence != 0)
        {
            Vector3 at = worldPoint * kGustNoisePerMetre, gradient;
            float noise = SimplexNoise.sdnoise3(at.X, at.Y, at.Z, out gradient.X, out gradient.Y, out gradient.Z);
            airflow += turbulence * kGustSpeed * mTransform.InverseTransformDirection(gradient);
            // With a gain of 0.5 and noise of 0.5 the density is multiplied by 1 - 0.5 * 0.8 * 0.5
            // = 0.8.
            density *= 1 + turbulence * kGustDensity * noise;
        }

        float height = mNavigation.mWorldToNav.TransformPoint(worldPoint).Y * Units.MetresPerFoot;
        var result = strip.ComputeForceAndTorque(airflow, height, density, mach, Subsonic, out float aoa);
        // Either tip is null when no strip lies on its side, and then never matches.
        if (strip == mLeftWingTip)
            (mWingtips.leftAirflow, mWingtips.leftAoa) = (airflow, aoa);
        else if (strip == mRightWingTip)
            (mWingtips.rightAirflow, mWingtips.rightAoa) = (airflow, aoa);
        return result;
    }

    void Navigate(Vector3 navPosition)
    {
        float rangeSquared = navPosition.X * navPosition.X + navPosition.Z * navPosition.Z;
        if (TavoTime.SimulatedTime > kScoutEarliestTime && rangeSquared > kScoutRangeFt * kScoutRangeFt)
            SocialMapping.UnlockAchievement(SocialMapping.EAchievements.Scout, 100);

        // The matrix yields feet per second, which the factor turns back into metres per second.
        var navVelocity = mNavigation.mWorldToNav.TransformVector(orbiterRigidbody.Velocity) * Units.MetresPerFoot;
        var horizon = Frame.geoid.LocalFrameRotationAt(mFixedNode.fixedPosition);
        // Both rotations lead to the planet-fixed axes, so undoing the horizon's leaves the
        // attitude relative to local east, up and north.
        var attitude = horizon.Inverted * mTransform.Rotation;
        mNavigation.Compute(navPosition, navVelocity, mTrueAirspeed, attitude, mAirData);
    }

    void ReadRadarAltimeter()
    {
        bool low = mNavigation.AltitudeFt < kRadarCeilingFt;
        // From the ceiling upwards the radar is not asked, and MaxValue fails the range test
        // below, so AltitudeFt keeps the navigation's value.
        float radarFt = low ? mLandingGear.GetRadarAltitude() * Units.FeetPerMetre : float.MaxValue;
        mNavigation.altitudeIsRadar = radarFt < kRadarRangeFt;
        if (mNavigation.altitudeIsRadar)
            mNavigation.AltitudeFt = radarFt;
    }

    /// <summary>
    /// Takes the autopilot's command channels, not the pilot's inputs. Arming comes before
    /// deploying, so a step that requests both arms first.
    /// </summary>
    void ForwardGearAndChuteRequests(InputChannels commands)
    {
        if (commands.ArmGear)
            mLandingGear.ArmGear();
        if (commands.DeployGear)
            mLandingGear.DeployGear();
        if (commands.ArmChute)
            mLandingGear.ArmChute();
        if (commands.DeployChute)
            mLandingGear.DeployChute();
        if (commands.JettisonChute)
            mLandingGear.JettisonChute();
    }

    void PublishOutputs()
    {
        var guidance = mNavigation.mGuidance;
        // Relies on the declared order of TAEM_PHASE; inserting or moving a phase can change which
        // ones count as turning on the cone.
        bool onTheCone = guidance.taemPhase is >= TAEM_PHASE.HDG and <= TAEM_PHASE.HDG90;
        outputChannels.AltitudeFt = mNavigation.AltitudeFt;
        outputChannels.Attitude = mNavigation.BiasedAttitudeDirection;
        outputChannels.EquivalentAirspeedKts = mNavigation.EquivalentAirspeedKnots;
        outputChannels.GlideslopeError = mNavigation.mGlideslopeDelta;
        outputChannels.TaemPhase = guidance.taemPhase;
        outputChannels.HacRadiusError = onTheCone ? guidance.radiusError : 0;
    }

    void RaiseLimitWarnings()
    {
        if (QVState.global.settings.autopilot.warmup)
            return;

        float loadFactor = mAcceleration.Y / Units.OneG;
        // The altitude condition covers both limits: 2.6 g warns at 50 ft but not at 5 ft, which
        // leaves out jolts at touchdown.
        bool gload = loadFactor is < kLowestLoadFactor or > kHighestLoadFactor && mNavigation.AltitudeFt > kLoadWarningFloorFt;
        float speedLimit = mLandingGear.GearDeployed ? kGearSpeedLimitKeas : kSpeedLimitKeas;
        bool overspeed = mNavigation.EquivalentAirspeedKnots > speedLimit;

        // The score flags stay set once a limit has been exceeded, while the display warnings
        // follow the current step.
        QVState.global.score.Data.overspeed |= overspeed;
        QVState.global.score.Data.gloadExceeded |= gload;
        Game.display.gloadWarning.value = gload;
        Game.display.overspeedWarning.value = overspeed;
    }

    void UpdateTerrainCollider()
    {
        var terrain = ApplicationMain.INSTANCE.terrain;
        terrain.UpdateTerrainCollider(Frame.physicsOrigin + (double3)mTransform.Position);
        // Keeps the collider off while the simulated time is zero or negative.
        terrain.terrainCollider.enabled = TavoTime.SimulatedTime > 0;
    }

    /// <summary>Two half steps keep the stiff gear springs stable.</summary>
    void AdvanceBody(float deltaT)
    {
        var gravity = (Vector3)Frame.geoid.GravityDirection(mFixedNode.fixedPosition) * kStandardGravity;
        float dynamicPressure = 0.5f * mAirData.density * mBodyframeAirflow.LengthSquared();
        // Acts along the airflow, in body axes, and adds no torque. At 1.225 kg/m³ and 100 m/s the
        // pressure is 6,125 Pa and the drag about 58,600 N.
        var fuselageDrag = dynamicPressure * DragArea * CoefficientOfDrag * mBodyframeAirflow.Normalized;

        for (int half = 0; half < 2; half++)
        {
            // The rigid body clears its forces after every step, so they are applied again for the second half.
            orbiterRigidbody.AddBodyForce(mAerodynamics.force + fuselageDrag);
            orbiterRigidbody.AddBodyTorque(mAerodynamics.torque);
            orbiterRigidbody.AddAcceleration(gravity);
            // Runs inside the loop so that the second half sees the pose left by the first; the
            // aerodynamic forces and airflow stay as they were at the start of the step.
            mLandingGear.Simulate(mWorldAirflow.Normalized, dynamicPressure, mTrueAirspeed, deltaT / 2, mChuteWind);
            PhysicsWorld.Step(deltaT / 2);
        }
    }
}
