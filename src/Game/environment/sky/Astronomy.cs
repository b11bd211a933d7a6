using com.tavo.Geodesy;
using com.tavo.Utils;
using QV.Rendering;
using QV.UI;
using Velmora.Engine.Graphics;

/// <summary>
/// Places the sun, the moon and the stars for a universal time and an observer. "Eci" is the inertial frame whose +y is
/// the planet's pole. The sun object's forward direction is that in which the light travels.
/// </summary>
public partial class Astronomy : SceneBehaviour
{
    const double kSiderealDaySeconds = 86164.0905;
    const float kEarthRotationAtEpoch = 90;
    const float kSineOfObliquity = 0.3977357f;

    /// <summary>The moon object stands at a thousandth of the moon's distance.</summary>
    const float kMoonScale = 0.001f;

    static readonly long kTimeOffset = new DateTime(2001, 1, 1).Ticks;
    static readonly Quaternion mEcliptic = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4090476f);
    static readonly int kStarRotationId = ShaderProperty.IdOf("_StarRotation");

    /// <summary>The sine of the sun's declination, eased like the rest of the sky.</summary>
    public static float tilt;

    public Transform sunObject = null!, moonRotation = null!, moonObject = null!, sunRing = null!;

    /// <summary>Seconds in which a change of time is half made; 0 jumps.</summary>
    public float halfTime = 0.5f;

    float mLatitude, mLongitude, mTilt, mEarthRotationEci = kEarthRotationAtEpoch;
    Vector3 mSunPositionEci, mMoonPositionEci, mMoonPositionTarget, mMoonPositionCurrent;
    Quaternion mLocationCurrent = Quaternion.Identity, mSunRingRotation = Quaternion.Identity;
    Quaternion mEarthRotationTarget = Quaternion.Identity, mEarthRotationCurrent = Quaternion.Identity;
    Quaternion mStarRotationTarget = Quaternion.Identity, mStarRotationCurrent = Quaternion.Identity;
    Quaternion mSunDirectionEciTarget = Quaternion.Identity, mSunDirectionEciCurrent = Quaternion.Identity;
    Quaternion mMoonDirectionEciTarget = Quaternion.Identity, mMoonDirectionEciCurrent = Quaternion.Identity;
    Quaternion mEciToEcefCurrent = Quaternion.Identity;
    bool mTargetsDue;

    static Astronomy() => Application.Stopped += () => tilt = 0;

    public long timeTicksUTC { get; private set; }

    static Quaternion SceneToPlanet => Singleton<FixedReferenceFrame>.INSTANCE.sceneWorldToFixedRotation;

    public void SetTimeTicksUTC(long _ticks, float _animHalfTime)
    {
        SetTime(_ticks);
        halfTime = _animHalfTime;
    }

    /// <summary>Degrees. A change of place applies at once, whatever <paramref name="_smooth"/> says.</summary>
    public void SetPosition(float _longitude, float _latitude, bool _smooth) => SetLocation(_longitude, _latitude);

    /// <summary>The unit direction in which sunlight travels at any time, at the present place: x east, y up, z north.</summary>
    public Vector3 GetSunDirection(long _timeTicksUTC)
    {
        double seconds = SecondsSinceEpoch(_timeTicksUTC);
        ComputeKepler(seconds, out double3 sun, out _);
        return -(Location(mLongitude + EarthRotationAt(seconds)) * EclipticToEci(sun)).Normalized;
    }

    protected override void OnCreated() =>
        QVGameLoopUtil.lateUpdateQueue.Add(QVGameLoopUtil.ELateUpdateQueue.UPDATE_TERRAIN, UpdateAstronomy2);

    static double SecondsSinceEpoch(long ticks) => (ticks - kTimeOffset) * 1e-7;

    static float EarthRotationAt(double seconds) => (float)(seconds / kSiderealDaySeconds * 360 % 360) + kEarthRotationAtEpoch;

    static Vector3 EclipticToEci(double3 position) => mEcliptic * (Vector3)new double3(-position.y, position.z, position.x);

    static Quaternion AboutPole(float degrees) => Quaternion.AngleAxis(degrees, Vector3.UnitY);

    Quaternion Location(float longitude) => Quaternion.AngleAxis(90 - mLatitude, Vector3.UnitX) * AboutPole(longitude);

    /// <summary>The flight sets the time at every physics step, so the sky is worked out only when it is next shown.</summary>
    void SetTime(long ticks)
    {
        timeTicksUTC = ticks;
        mTargetsDue = true;
    }

    void ComputeTargets()
    {
        if (!mTargetsDue)
            return;
        mTargetsDue = false;
        double seconds = SecondsSinceEpoch(timeTicksUTC);
        ComputeKepler(seconds, out double3 sun, out double3 moon);
        mEarthRotationEci = EarthRotationAt(seconds);
        mSunPositionEci = EclipticToEci(sun);
        mMoonPositionEci = EclipticToEci(moon);

        mSunDirectionEciTarget = Quaternion.LookRotation(mSunPositionEci);
        mMoonDirectionEciTarget = Quaternion.LookRotation(mMoonPositionEci);
        mMoonPositionTarget = new Vector3(0, 0, -kMoonScale * mMoonPositionEci.Length());
        mEarthRotationTarget = AboutPole(mEarthRotationEci);
        mStarRotationTarget = AboutPole(-mEarthRotationEci);
        Vector3 sunInFloat = (Vector3)sun;
        mTilt = kSineOfObliquity * sunInFloat.Y / sunInFloat.Length();
    }

    void SetLocation(float longitude, float latitude)
    {
        (mLongitude, mLatitude) = (longitude, latitude);
        mLocationCurrent = Location(longitude);
        mSunRingRotation = Location(0);
    }

    void UpdateAstronomy2()
    {
        UpdatePositions(Clock.UnscaledDeltaTime);
        Show(mEciToEcefCurrent * mSunDirectionEciCurrent, mEciToEcefCurrent * mMoonDirectionEciCurrent,
            mMoonPositionCurrent, mStarRotationCurrent * SceneToPlanet);
    }

    void UpdatePositions(float deltaT)
    {
        ComputeTargets();
        float blend = halfTime > 0 ? QVAnimation.ComputeBlendFactor(halfTime, deltaT) : 1;
        mEarthRotationCurrent = Ease(mEarthRotationCurrent, mEarthRotationTarget);
        mStarRotationCurrent = Ease(mStarRotationCurrent, mStarRotationTarget);
        mSunDirectionEciCurrent = Ease(mSunDirectionEciCurrent, mSunDirectionEciTarget);
        mMoonDirectionEciCurrent = Ease(mMoonDirectionEciCurrent, mMoonDirectionEciTarget);
        mMoonPositionCurrent = Vector3.Lerp(mMoonPositionCurrent, mMoonPositionTarget, blend);
        tilt = float.Lerp(tilt, mTilt, blend);
        mEciToEcefCurrent = mLocationCurrent * mEarthRotationCurrent;

        Quaternion Ease(Quaternion current, Quaternion target) =>
            blend < 1 ? Quaternion.SlerpClamped(current, target, blend) : target;
    }

    void Show(Quaternion sun, Quaternion moon, Vector3 moonPosition, Quaternion stars)
    {
        sunObject.LocalRotation = sun;
        moonRotation.LocalRotation = moon;
        moonObject.LocalPosition = moonPosition;
        sunRing.LocalRotation = mSunRingRotation;
        Shader.Globals.SetVector(kStarRotationId, stars);
    }
}
