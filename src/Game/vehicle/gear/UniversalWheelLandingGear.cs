/*
 * Drives the three legs and the drag chute from command to wheel stop. Commands only change a
 * Deployable's state, and the legs' positions are then worked out from the simulated time since
 * the gear was deployed. Simulate is the physics step: it steps the wheels, advances legs and
 * chute and, once either is deployed, samples the wheels, raises touchdown events and applies drag
 * as forces on the rigid body. That order matters, because the events read the contacts just
 * sampled and the drag reads the new leg positions. OnCreated must have run first, since it finds
 * the rigid body.
 */
using QV.Physics;
using QV.Rendering;
using TAVO;
using Velmora.Engine.Physics;

/// <summary>The three legs and the drag chute: their sequences, their drag, and the events of a touchdown.</summary>
public sealed partial class UniversalWheelLandingGear : SceneBehaviour, IReinitializable
{
    const float Cd = 1;

    /// <summary>m².</summary>
    const float noseDragArea = 1.5f, mainDragArea = 2;

    /// <summary>Metres from the keel to a main wheel.</summary>
    const float kHalfTrack = 3.7f;

    /// <summary>The brakes always drag by this fraction, which stands in for rolling resistance.</summary>
    const float kLeastBrake = 0.1f;

    /// <summary>
    /// Compared with the sum of the three wheels' absolute rpm, not with each wheel's own.
    /// </summary>
    const float kStoppedRpm = 1;

    /// <summary>
    /// Lets the static GetWheelDataByIndex reach the wheels. OnCreated sets it, so the last
    /// instance created is the one that answers.
    /// </summary>
    static UniversalWheelLandingGear mSharedInstance = null!;

    public GearControl gearControl = null!;
    public UniversalWheel NoseWheelCollider = null!, LeftMainGearWheelCollider = null!, RightMainGearWheelCollider = null!;

    /// <summary>Where each leg's drag acts, on the rigid body.</summary>
    public Transform NoseGearAeroCenter = null!, LeftMainGearAeroCenter = null!, RightMainGearAeroCenter = null!;

    /// <summary>N·m.</summary>
    public float MaxBrakeTorque = 100_000;

    public float MaxNosewheelDeflectionDeg = 5;

    /// <summary>Seconds from the command until a leg moves.</summary>
    public float NoseDelay = 0.05f, LeftDelay = 0.07f, RightDelay = 0.1f;

    /// <summary>Seconds that a leg travels.</summary>
    public float NoseDuration = 1.4f, LeftDuration = 1.8f, RightDuration = 1.7f;

    /// <summary>0 retracted to 1 down.</summary>
    public float mNoseDeploy, mLeftDeploy, mRightDeploy;

    RigidBody mBody = null!;
    OrbiterBehaviour mOrbiter = null!;
    /// <summary>
    /// The numbers match the cases of GetWheelDataByIndex, and Reinitialize must repeat them when
    /// it makes new objects.
    /// </summary>
    WheelData mLeftWheelData = new(0), mRightWheelData = new(1), mNoseWheelData = new(2);

    /// <summary>
    /// Raised from inside the physics step, so handlers run before that step's drag is applied. A
    /// latched flag guards each one, which limits it to one call between two calls of Reinitialize.
    /// </summary>
    public event EventHandler? WeightOnWheels, MainGearTouchdown, NoseGearTouchdown, WheelsStop;

    /// <summary>
    /// Reinitialize puts a new object here, so a reference kept across a reset would show the
    /// previous flight's gear.
    /// </summary>
    public LandingGear Gear { get; private set; } = new();

    public bool touchedDown { get; private set; }

    /// <summary>Weight on the main wheels. Like the other flags, it stays set for the rest of the flight.</summary>
    public bool WOW { get; private set; }

    /// <summary>Weight on the nose gear.</summary>
    public bool WONG { get; private set; }

    public bool WheelsStopped { get; private set; }

    public bool GearDeployed => Gear.Deployed;

    public bool GearDownAndLocked => Gear.DownAndLocked;

    public bool bounced => mLeftWheelData.bounced || mRightWheelData.bounced;

    /// <summary>The farthest that the vehicle has rolled from the centre line, metres; negative to the left.</summary>
    public float MaxDistanceToCenterline => Farther(
        mLeftWheelData.maxDistanceToCenterline,
        Farther(mRightWheelData.maxDistanceToCenterline, mNoseWheelData.maxDistanceToCenterline));

    /// <summary>
    /// Reinitialize replaces the wheel data, so fetch it again after a reset. An index outside 0 to
    /// 2 throws.
    /// </summary>
    public static WheelData GetWheelDataByIndex(int _index) => _index switch
    {
        0 => mSharedInstance.mLeftWheelData,
        1 => mSharedInstance.mRightWheelData,
        2 => mSharedInstance.mNoseWheelData,
        _ => throw new ArgumentException($"Bad index {_index}"),
    };

    public void ArmGear() => Gear.Arm();

    public void DeployGear() => Gear.Deploy();

    /// <summary>
    /// Commands are fractions of MaxBrakeTorque with a floor but no ceiling here: 0 and 0.05 both
    /// give 10,000 N·m, and 1 gives 100,000 N·m.
    /// </summary>
    public void SetWheelBrakes(float left, float right)
    {
        LeftMainGearWheelCollider.axisBrake = MathF.Max(left, kLeastBrake) * MaxBrakeTorque;
        RightMainGearWheelCollider.axisBrake = MathF.Max(right, kLeastBrake) * MaxBrakeTorque;
    }

    public void SetNosewheelSteering(float value) =>
        NoseWheelCollider.Transform.LocalRotation = Quaternion.AngleAxis(MaxNosewheelDeflectionDeg * value, Vector3.UnitY);

    /// <summary>Metres under the lower main wheel.</summary>
    public float GetRadarAltitude() =>
        MathF.Min(LeftMainGearWheelCollider.GetAltitudeAboveGround(), RightMainGearWheelCollider.GetAltitudeAboveGround());

    /// <summary>Newtons.</summary>
    public void GetMaxGearLoad(out float mainLeft, out float mainRight, out float nose) =>
        (mainLeft, mainRight, nose) = (mLeftWheelData.maxLoad, mRightWheelData.maxLoad, mNoseWheelData.maxLoad);

    public void SetStrutAngels()
    {
        gearControl.NoseGearPosition = mNoseDeploy;
        gearControl.MainGearLeftPosition = mLeftDeploy;
        gearControl.MainGearRightPosition = mRightDeploy;
    }

    public void Reinitialize()
    {
        Gear = new LandingGear();
        Chute = new DragChute();
        // The effects must be reset through the old wheel data, before the next statement drops
        // those objects.
        foreach (var wheel in AllWheelData)
            wheel.ResetEffects();
        (mLeftWheelData, mRightWheelData, mNoseWheelData) = (new(0), new(1), new(2));
        mParticleActions.Clear();
        mNoseDeploy = mLeftDeploy = mRightDeploy = 0;
        touchedDown = WOW = WONG = WheelsStopped = false;
        NoseWheelCollider.rpm = LeftMainGearWheelCollider.rpm = RightMainGearWheelCollider.rpm = 0;
    }

    /// <param name="_AirflowDirection">The unit direction of the air past the vehicle, physics axes.</param>
    /// <param name="_DynamicPressure">Pa.</param>
    /// <param name="_Airspeed">True, m/s.</param>
    /// <param name="_deltaT">Seconds.</param>
    /// <param name="_ChuteWind">Scene axes, m/s.</param>
    public void Simulate(Vector3 _AirflowDirection, float _DynamicPressure, float _Airspeed, float _deltaT, Vector3 _ChuteWind) =>
        SimulateGearAndChute(_AirflowDirection, _DynamicPressure, _Airspeed, _deltaT, _ChuteWind);

    /// <summary>
    /// Live flight moves the legs only until they lock. A replay recomputes them on each call,
    /// since its clock may stand anywhere in the flight; gear not yet deployed then gives a hugely
    /// negative elapsed time, which clamps to retracted. The chute is simulated only in live
    /// flight, and a replay just shows or hides it.
    /// </summary>
    public void UpdateGearAndChutePositions(
        Vector3 _AirflowDirection, float _Airspeed, Vector3 _ChuteWind, float _deltaT, bool _Replay)
    {
        if (_Replay || (Gear.Deployed && !Gear.DownAndLocked))
            ExtendLegs(announce: !_Replay);

        if (_Replay)
            ShowChute(Chute.Deployed);
        else
            UpdateChute(_Airspeed, _ChuteWind, _deltaT);
    }

    protected override void OnCreated()
    {
        mSharedInstance = this;
        mOrbiter = Require<OrbiterBehaviour>();
        mBody = Require<OrbiterImplementation>().orbiterRigidbody;
        mChuteTransform = ChuteBehaviour.Transform;
        Reinitialize();
    }

    protected override void OnEnabled()
    {
        // OnDisabled must remove the same handler from the same queue slot, or the chute would go
        // on being updated for a disabled component.
        QVGameLoopUtil.lateUpdateQueue.Add(QVGameLoopUtil.ELateUpdateQueue.UPDATE_CAMERA_POSITIONS, UpdateChutePosition);
        QVState.global.settings.newFlight.approach.site.OnChange += SetTireEffectMode;
    }

    protected override void OnDisabled()
    {
        QVGameLoopUtil.lateUpdateQueue.Remove(QVGameLoopUtil.ELateUpdateQueue.UPDATE_CAMERA_POSITIONS, UpdateChutePosition);
        QVState.global.settings.newFlight.approach.site.OnChange -= SetTireEffectMode;
    }

    /// <summary>
    /// Compares by size but keeps the sign: -4 and 3 give -4. On a tie the second argument wins.
    /// </summary>
    static float Farther(float a, float b) => MathF.Abs(a) > MathF.Abs(b) ? a : b;

    void SimulateGearAndChute(Vector3 airflowDirection, float dynamicPressure, float airspeed, float deltaT, Vector3 chuteWind)
    {
        StepWheel(NoseWheelCollider, deltaT);
        StepWheel(LeftMainGearWheelCollider, deltaT);
        StepWheel(RightMainGearWheelCollider, deltaT);
        UpdateGearAndChutePositions(airflowDirection, airspeed, chuteWind, deltaT, false);
        // Comes after the update above, so that legs and chute are current before anything reads
        // them. With both still stowed there is no contact to sample and no drag to add.
        if (!Gear.Deployed && !Chute.Deployed)
            return;

        SampleWheels();
        RaiseTouchdownEvents();
        ApplyDrag(airflowDirection * dynamicPressure);
    }

    void StepWheel(UniversalWheel wheel, float deltaT)
    {
        // Deployed turns true at the command itself, so a wheel is fully simulated while its leg
        // is still travelling.
        if (Gear.Deployed)
            wheel.Simulate(deltaT);
        else
            wheel.SimulateStowed();
    }

    /// <summary>
    /// Each leg's position is a pure function of elapsed time, so skipped or repeated calls do no
    /// harm. At 0.75 s the nose leg is at (0.75 - 0.05) / 1.4 = 0.5. The left leg is the last to
    /// arrive, at 0.07 + 1.8 = 1.87 s.
    /// </summary>
    void ExtendLegs(bool announce)
    {
        float elapsed = TavoTime.SimulatedTime - Gear.DeploymentTime;
        mNoseDeploy = Scalar.Clamp01((elapsed - NoseDelay) / NoseDuration);
        mLeftDeploy = Scalar.Clamp01((elapsed - LeftDelay) / LeftDuration);
        mRightDeploy = Scalar.Clamp01((elapsed - RightDelay) / RightDuration);
        SetStrutAngels();

        // The exact comparison is sound because Clamp01 returns exactly 1 once a leg has used up
        // its time.
        if ((mNoseDeploy, mLeftDeploy, mRightDeploy) is not (1, 1, 1))
            return;
        // In live flight this also ends the calls from UpdateGearAndChutePositions, so the message
        // is logged once. A replay keeps calling, which is why it passes announce as false.
        Gear.DownAndLocked = true;
        if (announce)
            Log.Info("Gear down and locked");
    }

    void SampleWheels()
    {
        var toNav = QVNavigationReferenceFrame.current;
        mLeftWheelData.Sample(LeftMainGearWheelCollider, mBody, toNav, -kHalfTrack, mParticleActions);
        mRightWheelData.Sample(RightMainGearWheelCollider, mBody, toNav, kHalfTrack, mParticleActions);
        mNoseWheelData.Sample(NoseWheelCollider, mBody, toNav, 0, mParticleActions);

        // The debug slots run nose, left, right, unlike the wheel indices, which run left, right,
        // nose.
        ReportLoad(0, mNoseWheelData);
        ReportLoad(1, mLeftWheelData);
        ReportLoad(2, mRightWheelData);
    }

    static void ReportLoad(int slot, WheelData wheel)
    {
        Debugging.wow[slot] = wheel.currentLoad * OrbiterBehaviour.Newtons2Lbs;
        Debugging.wowMax[slot] = wheel.maxLoad * OrbiterBehaviour.Newtons2Lbs;
    }

    /// <summary>
    /// Turns this step's contacts into latched flags and events. Either main wheel is enough for a
    /// main gear touchdown, and a nose wheel that touches first raises its own event without
    /// waiting for the mains.
    /// </summary>
    void RaiseTouchdownEvents()
    {
        if (!touchedDown && (mLeftWheelData.hasContact || mRightWheelData.hasContact))
        {
            touchedDown = true;
            // Handlers of this event still see WOW as false; it is set just before WeightOnWheels
            // is raised.
            MainGearTouchdown?.Invoke(this, EventArgs.Empty);
            WOW = true;
            WeightOnWheels?.Invoke(this, EventArgs.Empty);
        }
        // The wheels can count as stopped only in a step in which the nose wheel is on the ground.
        if (!mNoseWheelData.hasContact)
            return;

        if (!WONG)
        {
            WONG = true;
            NoseGearTouchdown?.Invoke(this, EventArgs.Empty);
        }
        float rpm = MathF.Abs(LeftMainGearWheelCollider.rpm) + MathF.Abs(RightMainGearWheelCollider.rpm)
            + MathF.Abs(NoseWheelCollider.rpm);
        // Speeds of 0.4, 0.4 and 0.1 rpm add up to 0.9 and count as stopped, while 0.4 on each
        // wheel makes 1.2 and does not.
        if (!WheelsStopped && rpm < kStoppedRpm)
        {
            WheelsStopped = true;
            WheelsStop?.Invoke(this, EventArgs.Empty);
        }
    }

    /// <summary>
    /// Pressure is the airflow's unit direction times the dynamic pressure, so multiplying by an
    /// area gives newtons: 10,000 Pa on a fully extended nose leg is 15,000 N. Each force acts at
    /// its own point and so also turns the vehicle.
    /// </summary>
    void ApplyDrag(Vector3 pressure)
    {
        mBody.AddForceAt(pressure * LegDragArea(noseDragArea, mNoseDeploy), NoseGearAeroCenter.Position);
        mBody.AddForceAt(pressure * LegDragArea(mainDragArea, mLeftDeploy), LeftMainGearAeroCenter.Position);
        mBody.AddForceAt(pressure * LegDragArea(mainDragArea, mRightDeploy), RightMainGearAeroCenter.Position);
        mBody.AddForceAt(pressure * Chute.DragArea, ChuteMountPhysics.Position);
    }

    // The doors make most of a leg's drag, and they are open after a third of its travel.
    static float LegDragArea(float area, float extension) => Cd * area * Scalar.Clamp01(3 * extension);

    /// <summary>Something that is armed and then deployed, once in a flight.</summary>
    public abstract class Deployable
    {
        /// <summary>
        /// Later than any simulated time a flight reaches, so an undeployed item compares as not
        /// deployed without a separate flag.
        /// </summary>
        protected const float Never = 1e9f;

        public bool Armed;

        /// <summary>Simulated seconds.</summary>
        public float DeploymentTime = Never;

        public abstract string name { get; }

        /// <summary>
        /// Derived from the clock and not stored: if simulated time is set back before
        /// DeploymentTime, this reads false again.
        /// </summary>
        public bool Deployed => DeploymentTime <= TavoTime.SimulatedTime;

        public void Arm()
        {
            if (!Armed)
                Log.Info(name + " armed");
            Armed = true;
        }

        public void Deploy()
        {
            // Ignoring a second call keeps DeploymentTime fixed; moving it would start the legs'
            // travel again from zero.
            if (!Armed || Deployed)
                return;
            DeploymentTime = TavoTime.SimulatedTime;
            Log.Info(name + " deployed");
        }
    }

    public sealed class LandingGear : Deployable
    {
        public bool DownAndLocked;

        public override string name => "Gear";
    }
}
