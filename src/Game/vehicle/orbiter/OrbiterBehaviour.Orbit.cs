/*
 * Flies the vehicle along a prescribed circular orbit. StepOrbit advances simulated time by the
 * time factor, poses a chain of nested frames for that time and takes the planet-fixed position
 * from the innermost one. The rigid body is held at the origin and only its rotation is simulated,
 * driven by the jets. The step then moves the fly-by camera, centres the coordinate origins,
 * publishes position and attitude to the instruments, and steps the physics last. ResetOrbit
 * prepares the alignment and the achievement records for a new flight.
 */
using com.tavo.Geodesy;
using com.tavo.Rendering;
using QV.Physics;
using QV.UI;
using QV.Utils;
using TAVO;
using Velmora.Engine.Graphics;
using Velmora.Engine.Physics;
using EAchievements = SocialMapping.EAchievements;
using EOrbitTimeScale = QV.DataBinding.QVState.Game.EOrbitTimeScale;

public sealed partial class OrbiterBehaviour
{
    /// <summary>The planet's gravitational parameter, m³/s².</summary>
    const double kPlanetGM = 398576057600000.06;

    const double kSiderealDay = 86164.098903691;
    const double kMetresPerMile = 1609.344;
    const float kMphPerMetrePerSecond = 2.236936f;

    /// <summary>
    /// The inclination is in degrees; the spin rate is compared with the length of an angular
    /// velocity, in radians per second.
    /// </summary>
    const float kPolarInclination = 62;
    const float kCentrifugeRate = 2;
    const double kHomeLongitude = -80.69501, kHomeLatitude = 28.615897, kHomeRange = 50_000;

    /// <summary>
    /// The fly-by camera's distances from the vehicle at which it jumps ahead, zooms in, has arrived and zooms out, m.
    /// </summary>
    const float kFlybyLost = 52_500, kFlybyZoomIn = 26_000, kFlybyClose = 15_000, kFlybyZoomOut = 24_000;

    /// <summary>Horizontal degrees. The hundredths tell the four states of a fly-by apart.</summary>
    const float kFovWaiting = 45, kFovApproaching = 4.01f, kFovPassing = 4, kFovLeaving = 45.01f;

    /// <summary>Where the camera waits for the vehicle, in the orbit's axes.</summary>
    static readonly Vector3 FlybyStation = new(-2500, -10_000, 50_000);

    public RCS rcs = null!;
    public Orbit orbit = new();
    public FixedPositionNode orbitCamera = null!;

    Camera? mOrbitCamera;
    /// <summary>
    /// Doubles as the state of the fly-by: MoveFlybyCamera tells its phases apart by this exact
    /// value. The initial 36 matches none of them, so it holds until the camera first jumps ahead.
    /// </summary>
    float orbitFov = 36;
    /// <summary>
    /// The phase of the previous step, by which a crossing of 180 degrees is noticed. Zero after a
    /// reset prevents a false crossing on the first step.
    /// </summary>
    float mLastOrbitPhase;
    bool mAlignToOrbit;
    bool mTimeScaleWasAlwaysOne = true;

    static QVState.FlightConfiguration.Approach.Orbit OrbitSettings => Settings.newFlight.approach.orbit;

    /// <summary>
    /// Measured from the planet's centre: an altitude setting of 100 miles adds 160,934 m to the
    /// geoid's a.
    /// </summary>
    static double OrbitRadius => Frame.geoid.a + OrbitSettings.altitude.value * kMetresPerMile;

    /// <summary>Seconds.</summary>
    public static double OrbitPeriod => Math.Tau * Math.Sqrt(Math.Pow(OrbitRadius, 3) / kPlanetGM);

    void ResetOrbit()
    {
        mAlignToOrbit = true;
        mLastOrbitPhase = 0;
        mTimeScaleWasAlwaysOne = true;
    }

    /// <summary>
    /// Negative factors run the orbit backwards. A value not listed leaves the present factor in
    /// place.
    /// </summary>
    void OnOrbitTimeScaleChanged(object _sender, EOrbitTimeScale _value) => orbit.timeFactor = _value switch
    {
        EOrbitTimeScale.FAST_REVERSE => -20,
        EOrbitTimeScale.FORWARD => 1,
        EOrbitTimeScale.FAST_FORWARD => 5,
        EOrbitTimeScale.FAST_FAST_FORWARD => 20,
        _ => orbit.timeFactor,
    };

    /// <summary>The path is prescribed; the rigid body rests at the origin and only turns.</summary>
    void StepOrbit(float deltaT)
    {
        // Writes the simulated clock itself: a step of 0.02 s at factor 20 moves it by 0.4 s,
        // while the physics below still steps by 0.02 s.
        float time = TavoTime.SimulatedTime += orbit.timeFactor * deltaT;
        // Factors of 1 or less, reverse included, keep the flag; a single faster step clears it
        // until the next reset.
        mTimeScaleWasAlwaysOne &= orbit.timeFactor <= 1;
        KeepTerrainUpWithTime();

        // The earlier time must be placed first, because the second call leaves the frames posed
        // for the present, as the code below needs. With the two places one second apart, their
        // distance in metres is also the speed in m/s.
        var aSecondAgo = PlaceOnOrbit(time - 1.0);
        var position = PlaceOnOrbit(time);
        AwardOrbitAchievements((double3)position, time);

        Body.Velocity = Vector3.Zero;
        Body.Transform.LocalPosition = Vector3.Zero;
        FireJets(deltaT);
        mFixedNode.fixedPosition = (double3)position;
        OrbitInfo.speedMph = Vector3.Distance(position, aSecondAgo) * kMphPerMetrePerSecond;

        MoveFlybyCamera(deltaT);
        CentreOriginsOnViewer();
        // Done once after a reset, when the frames have their first pose. From then on only the
        // simulated rotation turns the vehicle.
        if (mAlignToOrbit)
            Body.Transform.Rotation = orbit.position.Rotation;
        mAlignToOrbit = false;

        PublishOrbitState();
        PhysicsWorld.Step(deltaT);
    }

    void KeepTerrainUpWithTime()
    {
        // With time running at another rate the ground passes too fast for gradual subdivision.
        // The way back changes only IMMEDIATE, so a different mode set elsewhere survives.
        if (orbit.timeFactor != 1)
            Terrain.subdivMode = TavoTerrain.ESubdivisionMode.IMMEDIATE;
        else if (Terrain.subdivMode == TavoTerrain.ESubdivisionMode.IMMEDIATE)
            Terrain.subdivMode = TavoTerrain.ESubdivisionMode.ASYNC;
    }

    /// <summary>
    /// Falls by 360 degrees in each period and is not wrapped: from a setting of 270 it reaches 180
    /// after a quarter of an orbit, and later goes below zero.
    /// </summary>
    static float PhaseAt(double time) => (float)(OrbitSettings.phase.value - time / OrbitPeriod * 360);

    /// <summary>Poses the orbit's nested frames for a time, and gives the planet-fixed position at their tip.</summary>
    Vector3 PlaceOnOrbit(double time)
    {
        // The outer frame carries the planet's rotation, one full turn in a sidereal day, so that
        // the position read at the tip is already in planet-fixed axes.
        double planetTurn = 180 - OrbitSettings.longitude.value - OrbitSettings.phaseOffset + time / kSiderealDay * 360;
        orbit.earthRotation.LocalEulerAngles = new Vector3(0, (float)planetTurn, 0);
        orbit.inclination.LocalEulerAngles = new Vector3(OrbitSettings.inclination.value, 0, 0);
        orbit.phase.LocalEulerAngles = new Vector3(0, PhaseAt(time), 0);
        orbit.position.LocalPosition = new Vector3(0, 0, (float)-OrbitRadius);
        return orbit.position.Position;
    }

    void AwardOrbitAchievements(double3 position, float time)
    {
        float phase = PhaseAt(time);
        // Needs the previous phase above 180 and this one at or below it, so it is true for the
        // one step that crosses. The stored phase must therefore be updated only after this test.
        bool crossedHalfway = phase <= 180 && mLastOrbitPhase > 180 && time > TavoPhysics.kWarmupTime;
        bool circled = time > OrbitPeriod;
        // Projecting to the surface takes the altitude out, so the 50 km are measured at ground
        // level.
        var fromHome = Frame.geoid.ProjectToSurface(position) - Frame.geoid.GeodeticToEcef(kHomeLongitude, kHomeLatitude, 0);
        mLastOrbitPhase = phase;

        AwardIf(crossedHalfway && OrbitSettings.inclination.value >= kPolarInclination, EAchievements.PolarExplorer);
        AwardIf(fromHome.Length() < kHomeRange, EAchievements.SayHello);
        AwardIf(circled, EAchievements.GlobeTrotter);
        AwardIf(circled && mTimeScaleWasAlwaysOne, EAchievements.Orbiter);
        AwardIf(Body.AngularVelocity.Length() > kCentrifugeRate, EAchievements.Centrifuge);
    }

    static void AwardIf(bool earned, EAchievements achievement)
    {
        if (earned)
            SocialMapping.UnlockAchievement(achievement, 100);
    }

    void FireJets(float deltaT)
    {
        // The orbit's own turn less the planet's, in turns per second about their two axes.
        // Multiplied by tau and the time factor, it becomes the vehicle's reference turn rate in
        // radians per second.
        var turnsPerSecond = orbit.inclination.Up / (float)OrbitPeriod - orbit.earthRotation.Up / (float)kSiderealDay;
        // With manual jets switched off the pilot's commands are zeroed, but the jets are still
        // simulated.
        if (!Game.orbiter.orbitRcsContol.boolValue)
            Pilot.Roll = Pilot.Pitch = Pilot.Yaw = 0;
        rcs.Simulate(deltaT, Pilot, MathF.Tau * orbit.timeFactor * turnsPerSecond, orbit.timeFactor);
    }

    void MoveFlybyCamera(float deltaT)
    {
        float distance = (float)(orbitCamera.fixedPosition - mFixedNode.fixedPosition).Length();
        // The station lies about 51,050 m from the vehicle, just inside this limit, so a camera
        // placed there is not counted as lost again at once.
        if (distance > kFlybyLost)
        {
            orbitCamera.fixedPosition = mFixedNode.fixedPosition + (double3)orbit.position.TransformDirection(FlybyStation);
            orbitFov = kFovWaiting;
            return;
        }

        float halfTime = 1;
        // Each test leads from one state to the next: waiting, under 26 km approaching, under 15
        // km passing, over 24 km leaving. Exact comparison works because the field holds copies of
        // the same constants.
        if (orbitFov == kFovWaiting && distance < kFlybyZoomIn)
            orbitFov = kFovApproaching;
        if (orbitFov == kFovApproaching && distance < kFlybyClose)
            orbitFov = kFovPassing;
        if (orbitFov == kFovPassing && distance > kFlybyZoomOut)
            (orbitFov, halfTime) = (kFovLeaving, 0.5f);

        mOrbitCamera ??= orbitCamera.GetInChildren<Camera>(includeInactive: true)!;
        // Brings the 45.01 of the leaving state back to 45, so the marker hundredths do not widen
        // the view.
        float target = float.MinNumber(orbitFov, kFovWaiting);
        float blend = QVAnimation.ComputeBlendFactor(halfTime, deltaT);
        mOrbitCamera.SetHorizontalFieldOfView(Scalar.Lerp(mOrbitCamera.GetHorizontalFieldOfView(), target, blend));
    }

    /// <summary>
    /// Keeps the origins at the viewer, where single-precision coordinates are finest. The fly-by
    /// view also forces the time scale back to FORWARD.
    /// </summary>
    void CentreOriginsOnViewer()
    {
        bool flyby = Game.display.cameraMode.value == QVState.Game.Display.ECameraMode.FLYBY;
        Frame.fixedOrigin = Frame.physicsOrigin = (flyby ? orbitCamera : mFixedNode).fixedPosition;
        if (flyby)
            Game.orbitTimeScale.value = EOrbitTimeScale.FORWARD;
    }

    void PublishOrbitState()
    {
        // Gives longitude, latitude and height in metres as x, y and z.
        var place = Frame.geoid.EcefToGeodetic(mFixedNode.fixedPosition);
        ApplicationMain.INSTANCE.astronomy.SetPosition((float)place.x, (float)place.y, false);

        var navigation = mOrbiterImpl.mNavigation;
        var attitude = AttitudeDirection.FromOrientation(Frame.physicsToSceneWorldRotation * Body.Transform.Rotation);
        navigation.AltitudeFt = (float)place.z * m2ft;
        navigation.AttitudeDirection = navigation.BiasedAttitudeDirection = attitude;
        // Comes after the altitude and attitude are stored in the navigation data, so that the
        // display is built from this step's values.
        mOrbiterImpl.makePfdConfig();
        SimOutput.Attitude = attitude;
        mOrbiterImpl.mAcceleration = Vector3.Zero;
    }

    /// <summary>Four nested frames, outermost first, from the planet's centre in planet-fixed axes to the vehicle.</summary>
    public sealed class Orbit
    {
        /// <summary>
        /// Each must be the parent of the next, since PlaceOnOrbit sets only local poses and reads
        /// the combined result at the last.
        /// </summary>
        public Transform earthRotation = null!, inclination = null!, phase = null!, position = null!;

        /// <summary>Simulated seconds per second.</summary>
        public float timeFactor = 1;
    }
}
