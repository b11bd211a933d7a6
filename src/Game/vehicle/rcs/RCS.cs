using TAVO;
using Velmora.Engine.Physics;

namespace QV.Physics;

/// <summary>
/// Turns the vehicle in orbit by pulsing jets. The jets are this object's children, named by station, number and exhaust
/// direction ("L2D"); the vehicle must stand unrotated at the origin when this component is created.
/// </summary>
public sealed partial class RCS : SceneBehaviour, IReinitializable
{
    const float kDeadBand = 0.25f;
    const float kPulsePeriod = 0.4f;

    /// <summary>Body rates about x, y and z, in degrees per second, that a full stick asks for.</summary>
    static readonly Vector3 FullStickRates = new(-5, 5, -10);

    const float kRateLoopGain = 50, kRateLoopExponent = 1.6f, kRateLoopDeadBand = 0.0001f;

    /// <summary>
    /// Below this, rad/s, the vehicle is only following the horizon, and must keep up with it when time speeds up.
    /// </summary>
    const float kHorizonFollowingRate = 0.002f;

    const float kIdlePlumeThreshold = 0.85f;

    /// <summary>The plume of one jet, pointing along +z.</summary>
    public Template plumePrefab = null!;

    public Transform rcsSceneRoot = null!;

    readonly Dictionary<string, Group> mGroups = [];
    RigidBody mBody = null!;
    RCSJet[] mJets = [];
    RcsMix mPitchUp = null!, mPitchDown = null!, mRollLeft = null!, mRollRight = null!, mYawLeft = null!, mYawRight = null!;

    /// <summary>The inertia tensor in world axes at the previous step.</summary>
    Matrix4 mGlobalI;
    bool mGlobalIset;

    /// <summary>The time factor of the previous step; 0 before the first.</summary>
    float mTimeFactor;

    static bool DampsRates =>
        QVState.global.settings.autopilot.stability.boolValue || !QVState.global.game.orbiter.orbitRcsContol.boolValue;

    public void Reinitialize()
    {
        mGlobalIset = false;
        mTimeFactor = 0;
    }

    /// <param name="_deltaT">Seconds; with 0 the plumes only flicker.</param>
    /// <param name="_channels">The stick; roll, pitch and yaw are replaced by the shaped commands.</param>
    /// <param name="_orbitOmega">Added to the body's rate before damping, to keep level with the horizon.</param>
    /// <param name="_timeFactor">How much faster than real time the orbit runs.</param>
    public void Simulate(float _deltaT, InputChannels _channels, Vector3 _orbitOmega, float _timeFactor)
    {
        FollowTimeFactor(_timeFactor);
        ShapeCommands(_channels, _orbitOmega);
        SetDuties(_channels);
        if (_deltaT != 0)
            PulseJets();
        else
            FlickerPlumes();
        ConserveAngularMomentum();
    }

    protected override void OnCreated()
    {
        RcsMix.mGroups = mGroups;
        mBody = GetInParents<RigidBody>()!;
        mJets = [.. Transform.Children.Select(MakeJet)];
        foreach (var jet in mJets)
            JoinGroups(jet);
        SolveMixes();
    }

    RCSJet MakeJet(Transform mount)
    {
        var plume = plumePrefab.Instantiate(rcsSceneRoot.Owner);
        plume.Name = mount.Owner.Name;
        plume.Active = false;
        plume.Transform.LocalPosition = mount.LocalPosition;
        plume.Transform.LocalRotation = mount.LocalRotation;
        return new RCSJet(mount, plume);
    }

    void JoinGroups(RCSJet jet)
    {
        string name = jet.transform.Owner.Name;
        char station = name[0], exhaust = name[2];
        GroupNamed($"{station}{exhaust}").Add(jet);
        if (station is not ('F' or 'A') && name[1] is not ('L' or 'R'))
            GroupNamed($"A{exhaust}").Add(jet);
    }

    Group GroupNamed(string name) => mGroups.TryGetValue(name, out var group) ? group : mGroups[name] = new Group(name);

    void FollowTimeFactor(float timeFactor)
    {
        if (mTimeFactor != 0 && timeFactor != mTimeFactor && mBody.AngularVelocity.Length() / mTimeFactor < kHorizonFollowingRate)
            mBody.AngularVelocity *= timeFactor / mTimeFactor;
        mTimeFactor = timeFactor;
    }

    void ShapeCommands(InputChannels channels, Vector3 orbitOmega)
    {
        channels.Roll = WithoutDeadBand(channels.Roll);
        channels.Pitch = WithoutDeadBand(channels.Pitch);
        channels.Yaw = WithoutDeadBand(channels.Yaw);
        if (!DampsRates)
            return;

        var omega = mBody.Transform.InverseTransformDirection(mBody.AngularVelocity + orbitOmega);
        var rates = omega * Scalar.RadToDeg / FullStickRates;
        channels.Roll = RateLoop(channels.Roll, rates.Z);
        channels.Pitch = RateLoop(channels.Pitch, rates.X);
        channels.Yaw = RateLoop(channels.Yaw, rates.Y);
    }

    static float WithoutDeadBand(float stick) => Scalar.MoveTowards(stick, 0, kDeadBand) / (1 - kDeadBand);

    static float RateLoop(float stick, float rate)
    {
        float error = Scalar.MoveTowards(stick - Scalar.Clamp(rate, -1, 1), 0, kRateLoopDeadBand);
        return Scalar.Clamp(kRateLoopGain * MathF.CopySign(MathF.Pow(MathF.Abs(error), kRateLoopExponent), error), -1, 1);
    }

    void SetDuties(InputChannels channels)
    {
        foreach (var jet in mJets)
            jet.fire = 0;
        mRollLeft.Fire(mBody, -channels.Roll);
        mRollRight.Fire(mBody, channels.Roll);
        mPitchDown.Fire(mBody, -channels.Pitch);
        mPitchUp.Fire(mBody, channels.Pitch);
        mYawLeft.Fire(mBody, -channels.Yaw);
        mYawRight.Fire(mBody, channels.Yaw);
    }

    void PulseJets()
    {
        // Simulated time is negative after the orbit has run in reverse, so a remainder would not do.
        float pulses = TavoTime.SimulatedTime / kPulsePeriod;
        float phase = pulses - MathF.Floor(pulses);
        foreach (var jet in mJets)
        {
            jet.plume.Active = jet.fire > phase;
            if (jet.plume.Active)
                mBody.AddForceAt(jet.force * jet.ThrustDirection, jet.transform.Position);
        }
    }

    void FlickerPlumes()
    {
        for (int i = 0; i < mJets.Length; i++)
            mJets[i].plume.Active = SimplexNoise.sdnoise2d(0.1f * (i + 1), 0.1f * TavoTime.SimulatedTime) > kIdlePlumeThreshold;
    }

    // The rigid body keeps its angular velocity as it turns; a free body keeps its angular momentum, and so precesses.
    void ConserveAngularMomentum()
    {
        mBody.InertiaRotation = Quaternion.Identity;
        var momentum = (mGlobalIset ? mGlobalI : InWorldAxes(mBody.Inertia)).TransformVector(mBody.AngularVelocity);
        (mGlobalI, mGlobalIset) = (InWorldAxes(mBody.Inertia), true);
        mBody.AngularVelocity = InWorldAxes(Vector3.One / mBody.Inertia).TransformVector(momentum);
    }

    Matrix4 InWorldAxes(Vector3 principalValues)
    {
        var axes = Matrix4.Rotation(mBody.Rotation);
        return axes * Matrix4.Scale(principalValues) * axes.Transposed;
    }
}
