using static TAVO.Units;

namespace TAVO;

/// <summary>
/// One flight's navigation in the runway frame: feet, x right of the centreline, y up, z in the landing direction, origin at
/// the runway's centre. Velocities run along the same axes in m/s.
/// </summary>
public sealed partial class Navigation
{
    const float GuidanceInterval = 0.16666667f;

    /// <summary>Turns the vehicle's attitude into the one shown and flown; none is applied.</summary>
    static readonly Quaternion AttitudeBias = Quaternion.Euler(0, 0, 0);

    public AttitudeDirection AttitudeDirection;

    /// <summary>The attitude that displays and autopilot use. No bias is applied, so it equals the true one.</summary>
    public AttitudeDirection BiasedAttitudeDirection;

    public Vector3 mPosition;
    public Vector3 mVelocity;

    /// <summary>Height above the runway. Near the ground the flight model replaces it with the radar altitude.</summary>
    public float AltitudeFt;
    public bool altitudeIsRadar;

    public readonly Guidance mGuidance = new();
    public readonly Glideslope mGlideslope = new();
    public readonly HAC mHAC;

    /// <summary>The planned turn around the cone, degrees; 0 for an approach that starts on final.</summary>
    public readonly float mInterceptAngle;

    /// <summary>The layers that the radar altimeter sees.</summary>
    public readonly int mLayerMask;

    /// <summary>The point of the vehicle whose position is navigated.</summary>
    public Transform mAltitudeReference;

    public Matrix4 mWorldToNav;
    public Matrix4 mNavToWorld;

    /// <summary>Feet above the planned path at the last guidance run.</summary>
    public float mGlideslopeDelta;

    /// <summary>The equivalent airspeed of Mach 1 in the present air, knots.</summary>
    public float mMachKeas;

    public DateTime mStartDateTime;

    /// <summary>The landing site, degrees.</summary>
    public float mLatitude, mLongitude;

    readonly Score.LandingData? mScoreData;
    float mLastGuidanceUpdateTime = -1;

    public Navigation(
        HAC hac, float interceptAngle, Transform altitudeReference, Transform navReference, DateTime start,
        float latitude, float longitude, Score.LandingData? scoreData, int layerMask)
    {
        mAltitudeReference = altitudeReference;
        mHAC = hac;
        mInterceptAngle = interceptAngle;
        UpdateNavReference(navReference);
        mStartDateTime = start;
        mLatitude = latitude;
        mLongitude = longitude;
        mScoreData = scoreData;
        mLayerMask = layerMask;
    }

    public float EquivalentAirspeedKnots { get; private set; }

    /// <summary>Follows the runway, which moves through the world whenever the origin does.</summary>
    public void UpdateNavReference(Transform navReference)
    {
        mWorldToNav = Matrix4.Scale(new Vector3(FeetPerMetre)) * navReference.WorldToLocal;
        mNavToWorld = navReference.LocalToWorld * Matrix4.Scale(new Vector3(1 / FeetPerMetre));
    }

    /// <param name="airspeed">True airspeed, m/s.</param>
    /// <param name="orientation">Relative to the local horizontal.</param>
    public void Compute(Vector3 navPosition, Vector3 navVelocity, float airspeed, Quaternion orientation, AirData airData)
    {
        float densityFactor = MathF.Sqrt(airData.sigma);
        mPosition = navPosition;
        mVelocity = navVelocity;
        AltitudeFt = navPosition.Y;
        EquivalentAirspeedKnots = densityFactor * airspeed * KnotsPerMetrePerSecond;
        mMachKeas = airData.speedOfSound * densityFactor * KnotsPerMetrePerSecond;
        AttitudeDirection = BiasedAttitudeDirection = AttitudeDirection.FromOrientation(Unit(orientation * AttitudeBias));

        if (TavoTime.SimulatedTime >= mLastGuidanceUpdateTime + GuidanceInterval)
            RunGuidance();
    }

    /// <summary>Any rotation however short is made a unit one; only one of no length at all counts as none.</summary>
    static Quaternion Unit(Quaternion rotation)
    {
        float length = rotation.Length();
        if (!(length >= float.Epsilon))
            return Quaternion.Identity;

        // The shortest lengths have no finite reciprocal.
        float reciprocal = 1 / length;
        return float.IsFinite(reciprocal)
            ? rotation * reciprocal
            : new(rotation.X / length, rotation.Y / length, rotation.Z / length, rotation.W / length);
    }

    void RunGuidance()
    {
        mLastGuidanceUpdateTime = TavoTime.SimulatedTime;
        mGuidance.ComputeGuidanceSolution(
            mPosition, mVelocity, mGlideslope, mHAC, mInterceptAngle, BiasedAttitudeDirection.roll, mScoreData);
        mGlideslopeDelta = AltitudeFt - mGuidance.glideslopeAlt;
    }
}
