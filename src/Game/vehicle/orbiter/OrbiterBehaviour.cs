/*
 * Connects the orbiter's simulation, landing gear and navigation to the game's settings, input and
 * frame loop. OnCreated finds the components and subscribes to events, Reinitialize prepares each
 * new flight, and PhysicsUpdate advances it. A new flight is held by mWaitForFramerate until
 * FadeIn clears it, except during physics warm-up and in orbit. While the component is enabled,
 * the late-update queue calls its camera, light and vortex methods.
 */
using com.tavo.Geodesy;
using com.tavo.Rendering;
using com.tavo.Utils;
using QV.Physics;
using QV.Rendering;
using QV.UI;
using TAVO;
using Velmora.Engine.Graphics;
using Velmora.Engine.Physics;
using EGameType = QV.DataBinding.QVState.FlightConfiguration.Approach.EGameType;
using ELateUpdateQueue = QV.Rendering.QVGameLoopUtil.ELateUpdateQueue;
using ESimState = QV.DataBinding.QVState.Game.ESimState;

/// <summary>
/// The vehicle as the game sees it: sets up a flight, steps it, takes the pilot's input and reports the landing.
/// </summary>
public sealed partial class OrbiterBehaviour : PhysicsBehaviour, IReinitializable
{
    public const float m2ft = 3.2808399f;
    public const float ms2kts = 1.94384f;
    public const float Newtons2Lbs = 0.22473188f;

    const float kGlideSlopeFadeDistance = 2000;
    const int kForcedTextureFrames = 20;
    const float kStartingSpeedbrakeDeg = 0.5f;

    const int kSteadyFrames = 10, kLongestWaitFrames = 60;
    const float kBlackSeconds = 0.5f, kFadeInSeconds = 0.5f;

    /// <summary>Shown in a flight, hidden once it has ended.</summary>
    public SceneObject[] externalHuds = [];

    /// <summary>The selected landing site.</summary>
    public Transform VantorWorldReference = null!;

    public MeshRenderer GlideSlope = null!;

    /// <summary>The point of the rigid body that is navigated, between the main wheels.</summary>
    public Transform RadarAltitudeReference = null!;

    public int radarAltimeterLayerMask;
    public SceneObject StructureColliders = null!;
    public Collider terrainCollider = null!;

    /// <summary>The roots of the tyre effects.</summary>
    public Transform leftTireSmoke = null!, rightTireSmoke = null!, noseTireSmoke = null!;
    public Transform leftTireDust = null!, rightTireDust = null!, noseTireDust = null!;

    OrbiterImplementation mOrbiterImpl = null!;
    UniversalWheelLandingGear mLandingGear = null!;
    FixedPositionNode mFixedNode = null!;
    List<Collider> mStructureColliders = [];
    /// <summary>
    /// Cleared as soon as FadeIn starts to wait, so false does not mean that the picture can be
    /// seen yet.
    /// </summary>
    bool mScreenIsBlack = true;
    /// <summary>
    /// While set, PhysicsUpdate returns at once unless the physics is warming up or the flight is
    /// in orbit.
    /// </summary>
    bool mWaitForFramerate = true;

    /// <summary>How many times the flight has been set up; tells a fade-in whether its flight is still the one on show.</summary>
    int mSetUps;

    static FixedReferenceFrame Frame => FixedReferenceFrame.INSTANCE;

    static TavoTerrain Terrain => ApplicationMain.INSTANCE.terrain;

    static QVState.Game Game => QVState.global.game;

    static QVState.Settings Settings => QVState.global.settings;

    /// <summary>
    /// Read from the new-flight settings at each use, not from the vehicle's height or speed.
    /// </summary>
    static bool InOrbit => Settings.newFlight.approach.type.value == EGameType.ORBIT;

    /// <summary>
    /// Reached through mOrbiterImpl, so it can be used only after OnCreated has found that
    /// component. The same holds for Pilot.
    /// </summary>
    RigidBody Body => mOrbiterImpl.orbiterRigidbody;

    InputChannels Pilot => mOrbiterImpl.inputChannels;

    public override void PhysicsUpdate(float _deltaT)
    {
        // Warm-up steps must get through although the flight is held, because Reinitialize asks
        // for them while mWaitForFramerate is set.
        if (mWaitForFramerate && !TavoPhysics.INSTANCE.inWarmup && !InOrbit)
            return;

        // The physics origin is moved before anything else, so that navigation, simulation and
        // head sway all work from the same origin within a step.
        Frame.RecenterPhysics(mFixedNode);
        mOrbiterImpl.mNavigation.UpdateNavReference(QVNavigationReferenceFrame.current);
        // Onboarding freezes only the vehicle's own step; navigation and head sway go on.
        if (!Game.onboarding.active.value)
        {
            if (InOrbit)
                StepOrbit(_deltaT);
            else
                mOrbiterImpl.Simulate(_deltaT);
        }
        // Comes last because it compares the body's velocity, as this step has left it, with that
        // of the step before.
        SwayHead();
    }

    public void Reinitialize()
    {
        // Both flags are raised again for each flight, since FadeIn has cleared them for the one
        // before.
        mScreenIsBlack = mWaitForFramerate = true;
        // Makes a fade-in that is still waiting for an earlier flight give up at its next check.
        mSetUps++;
        Game.orbitTimeScale.value = QVState.Game.EOrbitTimeScale.FORWARD;
        ResetScoring();

        // The glide slope is drawn by the navigation object made here, so the site has to be set
        // up first.
        var navigation = StartAtSelectedSite();
        DrawGlideSlope(navigation);
        mLandingGear.InitParticleEffects(leftTireSmoke, rightTireSmoke, noseTireSmoke, leftTireDust, rightTireDust, noseTireDust);

        TavoPhysics.INSTANCE.doWarmup = true;
        mWarmupFrameCount = kForcedTextureFrames;
        ShowExternalHuds(true);
        ResetOrbit();
        // Runs after StartAtSelectedSite has initialised the flight, so these positions are the
        // ones the flight begins with.
        CentreControlSurfaces();
    }

    protected override void OnCreated()
    {
        // Must come first: Body, which the lines below use, and SimOutput are both taken from
        // mOrbiterImpl.
        ReplayUI.orbiterImpl = mOrbiterImpl = Require<OrbiterImplementation>();
        mLandingGear = Require<UniversalWheelLandingGear>();
        mFixedNode = Body.Require<FixedPositionNode>();
        mStructureColliders = StructureColliders.GetAll<Collider>();
        SimOutput = mOrbiterImpl.outputChannels;

        // The collision arrives as the event's sender, hence the cast; the event arguments are
        // empty.
        Body.Require<OrbiterPhysicsCollisionDetection>().structureCollision +=
            (sender, _) => OrbiterCollision((Collision)sender!);
        mLandingGear.MainGearTouchdown += OnMainGearTouchdown;
        mLandingGear.NoseGearTouchdown += OnNoseGearTouchdown;
        mLandingGear.WheelsStop += OnWheelsStop;

        Game.simState.OnChange += OnSimStateChanged;
        Game.orbitTimeScale.OnChange += OnOrbitTimeScaleChanged;
        // These handlers only raise a request on the pilot's channels and never lower it.
        Game.orbiter.gearArm.OnActionPerformed += _ => Pilot.ArmGear = true;
        Game.orbiter.gearDeploy.OnActionPerformed += _ => Pilot.DeployGear = true;
        Game.orbiter.chuteArm.OnActionPerformed += _ => Pilot.ArmChute = true;
        Game.orbiter.chuteDeploy.OnActionPerformed += _ => Pilot.DeployChute = true;
        Game.orbiter.chuteJettison.OnActionPerformed += _ => Pilot.JettisonChute = true;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The queue key decides when in the late update a method runs. Two of the keys name other
        // work than the method does, so go by the method when moving one.
        QVGameLoopUtil.lateUpdateQueue.Add(ELateUpdateQueue.UPDATE_CAMERA_GFORCE, UpdateCameraGForce);
        QVGameLoopUtil.lateUpdateQueue.Add(ELateUpdateQueue.UPDATE_SHADOW_CAMERAS, UpdateAmbientLight);
        QVGameLoopUtil.lateUpdateQueue.Add(ELateUpdateQueue.UPDATE_LIGHTS, VortexUpdate);
    }

    protected override void OnDisabled()
    {
        // Each removal repeats the key and method of its addition in OnEnabled. A delegate made
        // anew from the same method and object equals the first, so it is found; keep both lists
        // in step.
        QVGameLoopUtil.lateUpdateQueue.Remove(ELateUpdateQueue.UPDATE_CAMERA_GFORCE, UpdateCameraGForce);
        QVGameLoopUtil.lateUpdateQueue.Remove(ELateUpdateQueue.UPDATE_SHADOW_CAMERAS, UpdateAmbientLight);
        QVGameLoopUtil.lateUpdateQueue.Remove(ELateUpdateQueue.UPDATE_LIGHTS, VortexUpdate);
        base.OnDisabled();
    }

    /// <summary>
    /// Moves the world's origin to the selected site, then builds the navigation there and hands it
    /// to the simulation. The site must have a FixedPositionNode whose initial position is set.
    /// </summary>
    Navigation StartAtSelectedSite()
    {
        var flight = Settings.newFlight;
        var site = ApplicationMain.INSTANCE.selectedLandingSite;
        var place = site.Require<FixedPositionNode>().initialPosition!;
        // Both origins get the same point before Navigation is built and the flight initialised.
        // The origin is logged here and again after InitializeFlight, which shows whether that
        // call has moved it.
        Frame.fixedOrigin = Frame.physicsOrigin = place.fixedPosition;
        Log.Info($"Orbiter init, fixed world origin tmp = {Frame.geoid.EcefToGeodetic(Frame.fixedOrigin)}");
        Log.Info($"Landing site scene pos = {site.Transform.Position}");

        var navigation = new Navigation(
            flight.approach.hac, flight.approach.trueHacTurnAngle, RadarAltitudeReference, QVNavigationReferenceFrame.current,
            flight.startTime.value, (float)place.latitude, (float)place.longitude, Landing.Data, radarAltimeterLayerMask);
        mOrbiterImpl.InitializeFlight(navigation);
        Log.Info($"Orbiter init, local pos = {Body.Transform.LocalPosition}");
        Log.Info($"Orbiter init, fixed world origin now = {Frame.geoid.EcefToGeodetic(Frame.fixedOrigin)}");
        return navigation;
    }

    void DrawGlideSlope(Navigation navigation)
    {
        // The marker takes its pose from the current runway before the navigation draws it.
        var runway = QVSceneRunwayReference.current;
        GlideSlope.Transform.SetPose(runway.Position, runway.Rotation);
        GlideSlope.Material?.SetFloat("_Distance", kGlideSlopeFadeDistance);
        navigation.DrawGlideslope(GlideSlope);
    }

    void CentreControlSurfaces()
    {
        var actuators = mOrbiterImpl.actuators;
        Pilot.Speedbrake = 0;
        // Override places the actuator directly. Outside orbit the speedbrake starts at 0.5 and in
        // orbit at 0, while the pilot's command is 0 in both.
        actuators.speedBrake.Override(InOrbit ? 0 : kStartingSpeedbrakeDeg);
        actuators.rudder.Override(0);
        actuators.leftElevon.Override(0);
        actuators.rightElevon.Override(0);
        // The outputs are cleared along with the actuators, so that readers do not see the last
        // flight's deflections before the first new step.
        SimOutput.LeftElevonDeflection = SimOutput.RightElevonDeflection = 0;
        SimOutput.LeftRudderDeflection = SimOutput.RightRudderDeflection = 0;
    }

    /// <summary>Holds the flight behind a black screen until the slow first frames are over.</summary>
    /// <remarks>
    /// The last set-up owns the fade: one that comes while an earlier fade-in still runs leaves that one nothing more to do.
    /// </remarks>
    async Task FadeIn()
    {
        mScreenIsBlack = false;
        // Remembers which flight this fade belongs to. If it starts at count 3 and a new set-up
        // makes it 4, the checks after both waits return, and the spinner, the hold and the
        // picture are left to the newer fade.
        int setUp = mSetUps;
        await TitleSequence.WaitForConstantFramerate(kSteadyFrames, kLongestWaitFrames);
        if (setUp != mSetUps)
            return;
        Game.display.showSpinner.value = false;
        // Releases PhysicsUpdate while the screen is still black, so the flight has already run
        // for about half a second when the picture starts to appear.
        mWaitForFramerate = false;

        await TaskUtils.WrapYieldInstruction(Wait.Seconds(kBlackSeconds));
        if (setUp != mSetUps)
            return;

        // Whoever has taken the picture over since, such as the flight's leaving, brings it back instead.
        var picture = ApplicationMain.INSTANCE.picture;
        // The hold on the picture is handed back only if this object is its keeper; otherwise null
        // is passed and the other keeper's hold is left alone.
        picture.FadeIn(picture.hold?.keeper == this ? picture.hold : null, kFadeInSeconds, QVAnimation.CURVE_LINEAR);
    }

    void OnSimStateChanged(object _sender, ESimState _value)
    {
        // Only the end of the simulation matters here; the displays come back at the next
        // Reinitialize.
        if (_value == ESimState.SIMULATION_ENDED)
            ConfigureForReplay();
    }

    void ConfigureForReplay() => ShowExternalHuds(false);

    void ShowExternalHuds(bool shown)
    {
        foreach (var hud in externalHuds)
            hud.Active = shown;
    }
}
