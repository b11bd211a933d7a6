// The sky without easing: compute it for the time and place last set, then show it.
public partial class Astronomy
{
    Quaternion mSunRotation = Quaternion.Identity, mMoonRotation = Quaternion.Identity, mStarRotation = Quaternion.Identity;
    Vector3 mMoonPosition;

    internal void xCompute()
    {
        SetTime(timeTicksUTC);
        ComputeTargets();
        Quaternion eciToLocal = Location(mLongitude + mEarthRotationEci);
        mSunRotation = eciToLocal * mSunDirectionEciTarget;
        mMoonRotation = eciToLocal * mMoonDirectionEciTarget;
        mMoonPosition = mMoonPositionTarget;
        mStarRotation = mStarRotationTarget * SceneToPlanet;
    }

    internal void UpdateAstronomy() => Show(mSunRotation, mMoonRotation, mMoonPosition, mStarRotation);
}
