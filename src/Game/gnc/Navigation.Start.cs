/*
 * Works out the position, attitude and velocity at which an approach starts. initializeVehicle
 * picks a start on the final or one ahead of the cone, and both get altitude, slope and speed from
 * PointAt. PointAt runs the shared mGuidance for its range to go, so a start also leaves that
 * object's phase and commands changed.
 */
using QV.DataBinding;
using static TAVO.Units;
using EStuckSpeedbrake = QV.DataBinding.QVState.FlightConfiguration.Failures.EStuckSpeedbrake;

namespace TAVO;

public sealed partial class Navigation
{
    /// <summary>The highest Mach number that the approach is flown at.</summary>
    public const float MaxApproachMach = 0.9f;

    const float FinalStartZ = -49750;
    const float ShortFinalStartZ = -15000;
    const float SecondsBeforeCone = 35;
    const float StartShallowerByDeg = 5;
    const float StuckOpenExtraAltitudeFt = 7000;
    const float StuckOpenExtraSlope = 0.1f;

    /// <summary>A place on the planned path: navigation x and z, heading in radians, true airspeed in m/s.</summary>
    readonly record struct PathPoint(Vector2 Position, float Heading, float Altitude, float Slope, float Speed);

    static bool shortApproach => QVState.global.settings.debug.shortApproach.boolValue;

    /// <summary>Where and how the approach begins: feet and m/s in the navigation frame.</summary>
    public void initializeVehicle(out Vector3 navPosition, out Quaternion navRotation, out Vector3 navVelocity)
    {
        var (position, heading, altitude, slope, speed) = shortApproach || mInterceptAngle == 0 ? OnFinal() : BeforeCone();

        // Must follow the choice of start, which sets the phase tested below: the extra height
        // applies to both starts, the steeper slope only to one on final.
        if (QVState.global.settings.newFlight.failures.stuckSpeedbrake.value == EStuckSpeedbrake.STUCK_OPEN)
        {
            altitude += StuckOpenExtraAltitudeFt;
            if (mGuidance.taemPhase == TAEM_PHASE.CAPT)
                slope += StuckOpenExtraSlope;
        }

        navPosition = new Vector3(position.X, altitude, position.Y);
        // A positive slope descends and positive pitch is nose down, so a slope of 0.3 gives 16.7
        // - 5 = 11.7 degrees below the horizon.
        navRotation = Quaternion.Euler(MathF.Atan(slope) * Scalar.RadToDeg - StartShallowerByDeg, heading * Scalar.RadToDeg, 0);
        navVelocity = navRotation * new Vector3(0, 0, speed);
    }

    PathPoint OnFinal()
    {
        var start = PointAt(new Vector2(0, shortApproach ? ShortFinalStartZ : FinalStartZ), heading: 0, TAEM_PHASE.CAPT);
        // The sideways offset comes after PointAt, so altitude and slope remain those of the
        // centreline.
        return shortApproach ? start : start with { Position = start.Position with { X = RandomOffCentreline() } };
    }

    PathPoint BeforeCone()
    {
        var tangent = mHAC.ComputeSpiralDirection(mInterceptAngle);
        var entry = PointAt(mHAC.Center + mHAC.ComputeSpiral(mInterceptAngle).XY, tangent.Z, TAEM_PHASE.ACQ);
        // The entry point is evaluated first only for its speed; at 200 m/s the lead is about
        // 23,000 ft.
        float leadFt = entry.Speed * FeetPerMetre * SecondsBeforeCone;
        return PointAt(entry.Position - tangent.XY * leadFt, tangent.Z, TAEM_PHASE.ACQ);
    }

    PathPoint PointAt(Vector2 position, float heading, TAEM_PHASE phase)
    {
        // Needed on each call, because ComputeRange moves ACQ on to a heading phase within 10
        // degrees of the planned turn, as at the entry point.
        mGuidance.taemPhase = phase;
        mGuidance.ComputeRange(Vector3.Zero, position, mHAC, mInterceptAngle, 0);
        float slope = mGlideslope.ComputeSlope(mGuidance.crossrange);
        float altitude = mGlideslope.ComputeAltitude(mGuidance.crossrange);

        var air = AtmosphereNRLMSISE.ComputeAirData(mStartDateTime, mLatitude, mLongitude, altitude * MetresPerFoot);
        // Thinner air raises true airspeed: a sigma of 0.25 doubles it, up to the Mach limit
        // below.
        float profileSpeed = mGlideslope.speed / MathF.Sqrt(air.sigma) * MetresPerSecondPerKnot;
        return new PathPoint(position, heading, altitude, slope, MathF.Min(MaxApproachMach * air.speedOfSound, profileSpeed));
    }

    /// <summary>50 to 150 ft to either side, so that there is always something to correct.</summary>
    static float RandomOffCentreline()
    {
        // A value of 0.6 gives (0.1 + 0.25) * 200 = 70 ft, and 0.4 gives -70 ft.
        float draw = Dice.Value - 0.5f;
        return (draw >= 0 ? draw + 0.25f : draw - 0.25f) * 200;
    }
}
