using com.tavo.Geodesy;
using QV.UI;
using TAVO;

public sealed partial class UniversalWheelLandingGear
{
    const float kReefedRadius = 0.4f;
    const float kChuteSpinRate = 0.1f;

    /// <summary>
    /// A jettisoned canopy: its sink rate in m/s, and the seconds it takes to stop, to half tip over and to collapse.
    /// </summary>
    const float kChuteSinkRate = 1.5f, kChuteStopTime = 0.5f, kChuteTipHalfTime = 0.75f, kChuteCollapseTime = 10;

    /// <summary>Where the model hangs on the visible vehicle.</summary>
    public Transform ChuteMount = null!;

    /// <summary>Where the drag acts on the rigid body.</summary>
    public Transform ChuteMountPhysics = null!;

    public ChuteBehaviour ChuteBehaviour = null!;

    /// <summary>Fully open, metres.</summary>
    public float ChuteRadius = 4.15f;

    /// <summary>The phases that follow the command, in order, seconds.</summary>
    public float DelayedDeployment = 1, PilotDuration = 1, OpenReefedDuration = 1,
        StayReefedDuration = 3.5f, OpenFullDuration = 1;

    Transform mChuteTransform = null!;

    /// <summary>The canopy's velocity when it was last attached: scene axes, m/s.</summary>
    Vector3 mCurrentChuteVelocity;

    public DragChute Chute { get; private set; } = new();

    public bool ChuteDeployed => Chute.Deployed;

    public bool ChuteJettisoned => Chute.Jettisoned;

    public void ArmChute() => Chute.Arm();

    public void DeployChute() => Chute.Deploy();

    public void JettisonChute() => Chute.Jetttison();

    void UpdateChute(float airspeed, Vector3 wind, float deltaT)
    {
        ShowChute(Chute.Deployed);
        if (!Chute.Deployed)
        {
            ChuteBehaviour.reef = 0;
        }
        else if (Chute.Jettisoned)
        {
            DriftAway(wind, deltaT);
        }
        else
        {
            Inflate(airspeed);
            TrailInTheAirflow(wind);
        }
    }

    // The canopy belongs to the airfield, not to the vehicle, so that it stays behind when it is let go.
    void ShowChute(bool shown)
    {
        mChuteTransform.Owner.Active = shown;
        if (shown && mChuteTransform.Parent != mOrbiter.VantorWorldReference)
            mChuteTransform.SetParent(mOrbiter.VantorWorldReference, keepWorldPose: false);
    }

    void Inflate(float airspeed)
    {
        float inflating = TavoTime.SimulatedTime - Chute.DeploymentTime - DelayedDeployment - PilotDuration;
        float reef = Scalar.Clamp01(inflating / OpenReefedDuration);
        float open = Scalar.Clamp01((inflating - OpenReefedDuration - StayReefedDuration) / OpenFullDuration);
        float radius = (reef * kReefedRadius + open * (1 - kReefedRadius)) * ChuteRadius;
        Chute.DragArea = MathF.PI * radius * radius;

        ChuteBehaviour.reef = reef;
        ChuteBehaviour.open = open;
        ChuteBehaviour.keas = 2 * airspeed;
        ChuteBehaviour.jett = 0;
    }

    void TrailInTheAirflow(Vector3 wind)
    {
        mCurrentChuteVelocity = FixedReferenceFrame.INSTANCE.physicsToSceneWorldRotation * mBody.Velocity;
        var downstream = (-mCurrentChuteVelocity - wind).Normalized;
        float spin = 360 * SmoothNoise.At(kChuteSpinRate * TavoTime.SimulatedTime, 0);
        mChuteTransform.Rotation = Quaternion.AngleAxis(spin, downstream) * Quaternion.LookRotation(-downstream, Vector3.UnitY);
    }

    void DriftAway(Vector3 wind, float deltaT)
    {
        float adrift = TavoTime.SimulatedTime - Chute.JettisonTime;
        var velocity = Vector3.LerpClamped(mCurrentChuteVelocity, -wind, adrift / kChuteStopTime);
        mChuteTransform.Position += (velocity with { Y = -kChuteSinkRate }) * deltaT;

        var angles = mChuteTransform.EulerAngles;
        var hanging = Quaternion.Euler(90, angles.Y, angles.Z);
        float tipping = QVAnimation.ComputeBlendFactor(kChuteTipHalfTime, deltaT);
        mChuteTransform.Rotation = Quaternion.LerpClamped(mChuteTransform.Rotation, hanging, tipping);
        ChuteBehaviour.jett = adrift / kChuteCollapseTime;
    }

    void UpdateChutePosition()
    {
        if (Chute.Deployed && !Chute.Jettisoned)
            mChuteTransform.Position = ChuteMount.Position;
    }

    public sealed class DragChute : Deployable
    {
        /// <summary>The canopy's present area while it pulls on the vehicle, m².</summary>
        public float DragArea;

        /// <summary>Simulated seconds.</summary>
        public float JettisonTime = Never;

        public override string name => "Chute";

        public bool Jettisoned => JettisonTime <= TavoTime.SimulatedTime;

        public void Jetttison()
        {
            if (!Deployed || Jettisoned)
                return;
            JettisonTime = TavoTime.SimulatedTime;
            DragArea = 0;
            Log.Info(name + " jettisoned");
        }
    }
}
