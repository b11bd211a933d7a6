/*
 * Builds two trees under the game scene, a physics body and a visible vehicle, and joins the
 * simulation's components to both. The constructor's order matters: its builders read the rig's
 * own properties, so a property must be set before the builder that reads it runs. The body comes
 * first, then the joints made to its wheels, the eye with its controls, and the flight model. Gear
 * and behaviour come last because they draw on these.
 */
using com.tavo.Geodesy;
using TAVO;
using Velmora.Engine.Graphics;
using Velmora.Engine.Physics;

namespace Velmora.Scenes.Orbiter;

/// <summary>
/// The flying orbiter: its rigid body, and the bare visible tree on which model, cockpit, cameras and sounds hang.
/// </summary>
public sealed class OrbiterRig
{
    static readonly Vector3 EyePoint = new(-0.55f, 2.1f, 15);

    /// <param name="gameScene">Unrotated at the origin, which the jets and the orbit's frames rely on.</param>
    /// <param name="ground">The terrain's collider.</param>
    public OrbiterRig(SceneObject gameScene, Collider ground)
    {
        Body = new OrbiterBody(gameScene);
        Vehicle = gameScene.Child("Orbiter");
        Vehicle.Layer = Layers.Vehicle;
        Vehicle.Add(new FixedPositionNode { proxy = Body.Node });
        // The wheels' places under the body's root are used unchanged under the vehicle, so both
        // trees must keep the same axes and origin. A main wheel at y = -3.6 gets its strut hinge
        // 2 m higher, at -1.6.
        Joints = new OrbiterJoints(Vehicle, Body);
        Eye = Vehicle.Child("Eye", EyePoint);
        Head = Eye.Child("Head");
        // It hangs from the eye and not from the head, so the head's sway does not carry it along.
        Hud = Eye.Child("Head-up display", new(0, 0, HudBehaviour._hudImageDistance)).Add(new HudBehaviour { PilotPOVTransform = Eye.Transform });
        // Placed relative to the eye: in body axes the stick's hinge is at (-0.55, 1.35, 15.4).
        // Moving the eye point moves both controls with it.
        Stick = OrbiterJoints.Joint(Eye, "Stick", new(0, -0.75f, 0.4f));
        SpeedbrakeLever = OrbiterJoints.Joint(Eye, "Speedbrake lever", new(-0.45f, -0.65f, 0.35f));
        // A child of the game scene and not of the vehicle, so its children do not inherit the
        // vehicle's motion.
        Effects = gameScene.Child("Orbiter effects");
        Effects.Layer = Layers.Vehicle;
        OrbitCamera = gameScene.Child("Orbit fly-by camera").Add<FixedPositionNode>();

        Body.Rcs.rcsSceneRoot = Vehicle.Child("Plumes").Transform;
        Body.Rcs.plumePrefab = new Template("Plume", _ => { });
        // Must precede the gear, whose chute is handed this flight model.
        FlightModel = Vehicle.Add(new OrbiterImplementation
        {
            aerodynamicsModel = OrbiterAerodynamics.Build(),
            orbiterRigidbody = Body.RigidBody,
            HUD = Hud,
        });
        Gear = Vehicle.Add(BuildGear(gameScene));
        Behaviour = Vehicle.Add(BuildBehaviour(gameScene, ground));
    }

    public OrbiterBody Body { get; }

    /// <summary>The visible orbiter, in the scene frame and the body's axes.</summary>
    public SceneObject Vehicle { get; }

    public OrbiterJoints Joints { get; }

    /// <summary>The commander's eye at rest, in body axes.</summary>
    public SceneObject Eye { get; }

    /// <summary>Below <see cref="Eye"/>; sways with the felt acceleration.</summary>
    public SceneObject Head { get; }

    public SceneObject Stick { get; }
    public SceneObject SpeedbrakeLever { get; }

    /// <summary>Holds the roots of the tyre effects.</summary>
    public SceneObject Effects { get; }

    public FixedPositionNode OrbitCamera { get; }
    public HudBehaviour Hud { get; }
    public OrbiterImplementation FlightModel { get; }
    public UniversalWheelLandingGear Gear { get; }
    public OrbiterBehaviour Behaviour { get; }

    /// <summary>
    /// The chute starts inactive and hangs from the game scene. Its two mounts have the same body
    /// coordinates, one on the visible vehicle and one on the physics body.
    /// </summary>
    UniversalWheelLandingGear BuildGear(SceneObject gameScene)
    {
        var chute = gameScene.Child("Drag chute");
        chute.Layer = Layers.Vehicle;
        chute.Active = false;
        chute.Add<DeformingMeshRenderer>();
        return new UniversalWheelLandingGear
        {
            gearControl = Joints.GearControl,
            NoseWheelCollider = Body.NoseWheel,
            LeftMainGearWheelCollider = Body.LeftWheel,
            RightMainGearWheelCollider = Body.RightWheel,
            NoseGearAeroCenter = DragCentre(Body.NoseWheel),
            LeftMainGearAeroCenter = DragCentre(Body.LeftWheel),
            RightMainGearAeroCenter = DragCentre(Body.RightWheel),
            ChuteMount = Vehicle.Child("Chute mount", OrbiterBody.ChuteMount).Transform,
            ChuteMountPhysics = Body.ChutePoint,
            ChuteBehaviour = chute.Add(new ChuteBehaviour { orbiterImpl = FlightModel }),
        };
    }

    /// <summary>
    /// A wheel's local position is relative to the body's root, so a new child of that root with
    /// the same position starts exactly at the wheel.
    /// </summary>
    Transform DragCentre(UniversalWheel wheel) => Body.Root.Child(wheel.Name + " drag", wheel.Transform.LocalPosition).Transform;

    OrbiterBehaviour BuildBehaviour(SceneObject gameScene, Collider ground) => new()
    {
        StructureColliders = Body.Structure,
        RadarAltitudeReference = Body.RadarReference,
        radarAltimeterLayerMask = OrbiterBody.GroundMask,
        terrainCollider = ground,
        rcs = Body.Rcs,
        orbit = BuildOrbitFrames(gameScene),
        orbitCamera = OrbitCamera,
        vrCameraRoot = Head.Transform,
        Stick = Stick.Transform,
        BrakeLever = SpeedbrakeLever.Transform,
        LeftElevon = Joints.LeftElevon.Transform,
        RightElevon = Joints.RightElevon.Transform,
        LeftRudder = Joints.LeftRudder.Transform,
        RightRudder = Joints.RightRudder.Transform,
        leftTireSmoke = Effects.Child("Left tyre smoke").Transform,
        rightTireSmoke = Effects.Child("Right tyre smoke").Transform,
        noseTireSmoke = Effects.Child("Nose tyre smoke").Transform,
        leftTireDust = Effects.Child("Left tyre dust").Transform,
        rightTireDust = Effects.Child("Right tyre dust").Transform,
        noseTireDust = Effects.Child("Nose tyre dust").Transform,
    };

    /// <summary>
    /// Each frame is nested in the one before, so turning the outermost carries the inclination,
    /// the phase and the position with it.
    /// </summary>
    static OrbiterBehaviour.Orbit BuildOrbitFrames(SceneObject gameScene)
    {
        var planetTurn = gameScene.Child("Orbit");
        var plane = planetTurn.Child("Inclination");
        var phase = plane.Child("Phase");
        return new OrbiterBehaviour.Orbit
        {
            earthRotation = planetTurn.Transform,
            inclination = plane.Transform,
            phase = phase.Transform,
            // It looks along the track, with the planet below.
            position = phase.Child("Position", Vector3.Zero, Quaternion.LookRotation(Vector3.UnitX, -Vector3.UnitZ)).Transform,
        };
    }
}
