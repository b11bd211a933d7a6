namespace TAVO;

/// <summary>A flat lifting strip, fixed or hinged. Points and directions are in body axes, lengths in metres.</summary>
public sealed class WingSection
{
    const float kStillAirSpeedSquared = 1e-5f;
    const float kGroundEffectHeight = 30;
    const float kGroundEffectGain = 0.05f;

    /// <summary>The name of the control surface that turns this strip; any other text leaves it fixed.</summary>
    public string controlSurface = "";

    public Airfoil mSubsonicAirfoil = null!, mSupersonicAirfoil = null!, mHypersonicAirfoil = null!;
    public float mChordLength, mSurfaceArea, mAaspectRatio, mOswaldFactor;

    /// <summary>A point on the hinge line, and its unit direction.</summary>
    public Vector3 mPivot, mAxis;

    /// <summary>Where the force acts, the normal and the direction to the leading edge, all without deflection.</summary>
    public Vector3 mLocalQuarterChordPoint, mLocalUp, mLocalForward;

    public Vector3 mRotatedQuarterChordPoint, mRotatedUp, mRotatedForward;
    public bool active = true;

    float mDeflection = float.NaN;

    public void Init()
    {
        active = true;
        SetDeflection(0, true);
    }

    public void SetDeflection(float degrees, bool _force)
    {
        if (!_force && degrees == mDeflection)
            return;

        mDeflection = degrees;
        var rotation = Quaternion.CreateFromAxisAngle(mAxis, float.DegreesToRadians(degrees));
        mRotatedQuarterChordPoint = mPivot + rotation * (mLocalQuarterChordPoint - mPivot);
        mRotatedUp = rotation * mLocalUp;
        mRotatedForward = rotation * mLocalForward;
    }

    /// <param name="bodyFrameAirflow">Velocity of the air relative to the strip, m/s.</param>
    /// <param name="distanceToGround">Metres above the runway's plane.</param>
    /// <param name="airDensity">kg/m³.</param>
    /// <param name="machNumber">Not used: the caller turns it into the blend factors.</param>
    /// <param name="blendFactors">Weights of the three airfoils.</param>
    /// <param name="aoaDeg">Positive when the air arrives from below.</param>
    public ForceAndTorque ComputeForceAndTorque(
        Vector3 bodyFrameAirflow, float distanceToGround, float airDensity, float machNumber,
        AirfoilBlendFactors blendFactors, out float aoaDeg)
    {
        float fromBelow = Vector3.Dot(bodyFrameAirflow, mRotatedUp);
        float fromAhead = -Vector3.Dot(bodyFrameAirflow, mRotatedForward);
        aoaDeg = float.RadiansToDegrees(MathF.Atan2(fromBelow, fromAhead));

        float speedSquared = bodyFrameAirflow.LengthSquared();
        if (speedSquared <= kStillAirSpeedSquared)
            return ForceAndTorque.zero;

        var (lift, drag, moment) = BlendAirfoils(aoaDeg, blendFactors);
        float groundEffect = GroundEffect(distanceToGround);
        float inducedDrag = 0.5f * lift * lift / (mAaspectRatio * MathF.PI * mOswaldFactor) / groundEffect;
        float pressureForce = airDensity * 0.5f * speedSquared * mSurfaceArea;

        var dragDirection = bodyFrameAirflow / MathF.Sqrt(speedSquared);
        var span = Vector3.Cross(mRotatedForward, mRotatedUp);
        var liftDirection = Vector3.Cross(dragDirection, span).Normalized;

        var force = pressureForce * ((drag + inducedDrag) * dragDirection + lift * groundEffect * liftDirection);
        var pitching = moment * pressureForce * mChordLength * span;
        return new ForceAndTorque(force, Vector3.Cross(mRotatedQuarterChordPoint, force) + pitching);
    }

    /// <summary>All three tables are read whatever their weights, so a strip without one of them fails at once.</summary>
    Airfoil.Coefficients BlendAirfoils(float aoaDeg, AirfoilBlendFactors weights) =>
        weights.subsonic * mSubsonicAirfoil.CoefficientsForAngleOfAttackInDegrees(aoaDeg)
        + weights.supersonic * mSupersonicAirfoil.CoefficientsForAngleOfAttackInDegrees(aoaDeg)
        + weights.hypersonic * mHypersonicAirfoil.CoefficientsForAngleOfAttackInDegrees(aoaDeg);

    /// <summary>The factor by which the ground raises lift and lowers induced drag.</summary>
    static float GroundEffect(float height)
    {
        if (height is not < kGroundEffectHeight)
            return 1;
        float closeness = 1 + kGroundEffectGain * (1 - height / kGroundEffectHeight);
        return closeness * MathF.Sqrt(closeness);
    }

    public readonly record struct AirfoilBlendFactors(float subsonic, float supersonic, float hypersonic);
}
