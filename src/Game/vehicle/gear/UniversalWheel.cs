using com.tavo.Geodesy;
using TAVO;
using Velmora.Engine.Physics;

/// <summary>A wheel made of a ray: a progressive spring along the mount's down axis, and tyre friction from slip.</summary>
public sealed class UniversalWheel : SceneBehaviour
{
    public const float Xfor = 1.5f, Yfor = 1.5f, Zfor = 1, Wfor = -1;
    public const float Xside = 0.714f, Yside = 1.4f, Zside = 1, Wside = -0.2f;

    /// <summary>Rays start this far above the mount, so that they still find a surface that the wheel has sunk through.</summary>
    const float kRayHeadroom = 5;

    const float kNoGround = 1e9f;
    const float kRadiansPerSecondPerRpm = MathF.Tau / 60;
    const float kSlipPerSpeed = 2;

    /// <summary>The least a free wheel slows by, rpm per second.</summary>
    const float kBearingDrag = 1;

    public int collisionMask = 1;
    public RigidBody rigidBody = null!;

    /// <summary>The visible parts: one slides with the spring, the other rolls.</summary>
    public Transform suspension = null!, visualWheel = null!;

    /// <summary>Divides drive and brake torque. On the ground it sets how much slip a brake torque makes.</summary>
    public float mass = 15;

    /// <summary>Metres.</summary>
    public float radius = 0.35f, suspensionTravel = 0.2f;

    /// <summary>The load that takes up the whole travel.</summary>
    public float maxLoadKg = 4000;

    /// <summary>Seconds.</summary>
    public float dampingFactor = 0.05f;

    public float forwardFrictionCoef = 1, forwardSlipCoef = 1, sidewayFrictionCoef = 1, sidewaySlipCoef = 1;

    /// <summary>Newtons; 0 is no limit.</summary>
    public float maxSideForce, maxForwardForce;

    /// <summary>N·m.</summary>
    public float axisTorque, axisBrake;

    public Vector4 forwardFrictionVars, sidewaysFrictionVars;
    public float[] forwardFrictionCurveArray = [], sidewayFrictionCurveArray = [];

    /// <summary>The suspension's last force, N.</summary>
    public float force;

    public float rpm;

    /// <summary>m/s.</summary>
    public float forwardVelocity;

    public Vector3 totalForce;

    /// <summary>Radians.</summary>
    public float rotationAngle;

    /// <summary>Metres.</summary>
    public float compression;

    FrictionCurve forwardCurve = null!, sidewayCurve = null!;
    Vector3 transPos, myUp, myRight, myForward, wheelPos;
    float wheelDownTravel, sidewaySlip, forwardSlip;
    bool contact;
    RayHit hit;
    float mAltitudeAboveGround;
    float mAltitudeAboveGroundSampleTime = -1;

    public UniversalWheel() => UpdateFrictionCurves(true);

    public bool HasContact => contact;

    public Vector3 WheelPos => wheelPos;

    /// <summary>How far the wheel now hangs below its mount.</summary>
    public float SuspensionTravel => wheelDownTravel;

    public float SidewaySlip => sidewaySlip;

    public float ForwardSlip => forwardSlip;

    public void UpdateFrictionCurves(bool defaultValues)
    {
        if (defaultValues)
        {
            forwardFrictionVars = new Vector4(Xfor, Yfor, Zfor, Wfor);
            sidewaysFrictionVars = new Vector4(Xside, Yside, Zside, Wside);
        }
        forwardCurve = new FrictionCurve(forwardFrictionVars);
        sidewayCurve = new FrictionCurve(sidewaysFrictionVars);
        forwardFrictionCurveArray = forwardCurve.curve;
        sidewayFrictionCurveArray = sidewayCurve.curve;
    }

    public void Simulate(float _deltaT)
    {
        ReadMountPose();
        CalculateSuspensionForces(_deltaT);
        if (contact)
        {
            CalculateSlip();
            CalculateFrictionForces();
        }
        ApplyForces(_deltaT);
        UpdateVisuals();
    }

    /// <summary>The step of a retracted wheel: it touches nothing, but still knows its height above the ground.</summary>
    public void SimulateStowed()
    {
        ReadMountPose();
        HangFree();
        UpdateVisuals();
    }

    public void UpdateVisuals()
    {
        if (visualWheel is null)
            return;
        suspension.LocalPosition = new Vector3(0, -wheelDownTravel, 0);
        visualWheel.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, rotationAngle);
    }

    public bool GetGroundHit(out RayHit hit)
    {
        hit = this.hit;
        return contact;
    }

    /// <summary>Metres from the bottom of the fully extended wheel straight down to the ground, or 1e9 over none.</summary>
    public float GetAltitudeAboveGround()
    {
        if (mAltitudeAboveGroundSampleTime == TavoTime.SimulatedTime)
            return mAltitudeAboveGround;

        var vertical = FixedReferenceFrame.INSTANCE.sceneWorldToFixedRotation * Vector3.UnitY;
        var ray = new Ray(transPos - myUp * suspensionTravel + vertical * kRayHeadroom, -vertical);
        bool overGround = PhysicsWorld.Raycast(ray, out hit, kNoGround, collisionMask);
        mAltitudeAboveGroundSampleTime = TavoTime.SimulatedTime;
        return mAltitudeAboveGround = overGround ? hit.Distance - radius - kRayHeadroom : kNoGround;
    }

    protected override void OnCreated() => rigidBody = GetInParents<RigidBody>()!;

    void ReadMountPose() =>
        (transPos, myUp, myRight, myForward) = (Transform.Position, Transform.Up, Transform.Right, Transform.Forward);

    void CalculateSuspensionForces(float _deltaT)
    {
        float reach = kRayHeadroom + suspensionTravel + radius;
        if (PhysicsWorld.Raycast(new Ray(transPos + myUp * kRayHeadroom, -myUp), out hit, reach, collisionMask))
            Compress(MathF.Max(reach - hit.Distance, 0), _deltaT);
        else
            HangFree();
        rotationAngle += rpm * kRadiansPerSecondPerRpm * _deltaT;
    }

    void Compress(float newCompression, float deltaT)
    {
        float stroke = suspensionTravel * MathF.Pow(newCompression / suspensionTravel, 1.5f);
        float springRate = maxLoadKg * Units.OneG / suspensionTravel;
        force = springRate * (stroke + (newCompression - compression) / deltaT * dampingFactor);
        totalForce = hit.Normal * force;
        compression = newCompression;
        contact = true;
        Extend(suspensionTravel - stroke);
    }

    void HangFree()
    {
        contact = false;
        sidewaySlip = forwardSlip = compression = 0;
        totalForce = Vector3.Zero;
        Extend(suspensionTravel);
    }

    void Extend(float travel)
    {
        wheelDownTravel = travel;
        wheelPos = transPos - myUp * travel;
    }

    void CalculateSlip()
    {
        var velocity = rigidBody.VelocityAt(transPos);
        forwardVelocity = Vector3.Dot(velocity, myForward);
        float sidewayVelocity = Vector3.Dot(velocity, myRight);
        sidewaySlip = sidewayVelocity * sidewaySlipCoef * kSlipPerSpeed;
        forwardSlip = (forwardVelocity - rpm * kRadiansPerSecondPerRpm * radius) * forwardSlipCoef * kSlipPerSpeed;
    }

    void CalculateFrictionForces()
    {
        float load = MathF.Max(force, 0);
        var friction = new Vector2(
            Grip(sidewayCurve, sidewaySlip, load, maxSideForce), Grip(forwardCurve, forwardSlip, load, maxForwardForce));

        // A tyre has only so much grip to share between cornering and braking.
        if (friction.Length() > load)
            friction *= load / friction.Length();
        var sidewayForce = sidewayFrictionCoef * friction.X * myRight;
        var forwardForce = forwardFrictionCoef * friction.Y * myForward;
        totalForce += sidewayForce + forwardForce;
    }

    static float Grip(FrictionCurve curve, float slip, float load, float limit)
    {
        float grip = curve.GetFriction(slip) * load;
        if (limit > 0)
            grip = MathF.Min(grip, limit);
        return slip >= 0 ? -grip : grip;
    }

    // On the ground the wheel takes the rolling speed and the brake then slows it: that lag is the next step's slip.
    void ApplyForces(float _deltaT)
    {
        if (contact)
        {
            rigidBody.AddForceAt(totalForce, wheelPos);
            rpm = forwardVelocity / (radius * kRadiansPerSecondPerRpm);
        }
        rpm += axisTorque / radius / mass * _deltaT;
        rpm = Scalar.MoveTowards(rpm, 0, MathF.Max(axisBrake / radius / mass, kBearingDrag) * _deltaT);
    }
}
