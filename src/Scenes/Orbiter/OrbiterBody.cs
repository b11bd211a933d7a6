using com.tavo.Geodesy;
using QV.Physics;
using Velmora.Engine.Physics;

namespace Velmora.Scenes.Orbiter;

/// <summary>The orbiter in the physics frame, never drawn. Metres from the centre of mass: x right, y up, z forward.</summary>
public sealed class OrbiterBody
{
    /// <summary>The terrain collider's layer, and the only one that wheels and radar see.</summary>
    public const int GroundMask = 1 << Layers.Ground;

    public static readonly Vector3 ChuteMount = new(0, 1.5f, -13);

    const float SuspensionTravel = 0.4f;

    /// <summary>A wheel's "mass" is its brake gain: a light wheel would be locked by the brakes' permanent drag.</summary>
    const float WheelMass = 800;

#pragma warning disable format
    /// <summary>They clear the ground up to 14° of pitch on the main wheels.</summary>
    static readonly (Vector3 Min, Vector3 Max)[] StructureBoxes =
    [
        (new( -2.6f, -2.2f, -10), new( 2.6f,  3.2f, 20)),    // fuselage
        (new(-11.9f, -1.8f, -10), new(11.9f, -1.0f, -4)),    // wing
        (new( -2.6f, -0.8f, -16), new( 2.6f, 12.5f, -10)),   // engines and fin
    ];

    /// <summary>
    /// Jets square to the axes would solve to weights of zero, which rounding turns negative; these are canted.
    /// </summary>
    static readonly (string Name, Vector3 Position, Vector3 Exhaust)[] Jets =
    [
        ("F1F", new( 0,     0,     20), new( 0,     0,     1)),
        ("F1U", new( 0,     1,     19), new( 0,     1,     0.4f)),
        ("F1D", new( 0,    -1.5f,  19), new( 0,    -1,     0.4f)),
        ("F1L", new(-1.5f, -0.5f,  19), new(-1,     0.4f,  0)),
        ("F2R", new( 1.5f, -0.5f,  19), new( 1,     0.4f,  0)),
        ("L1U", new(-3.3f,  3,    -12), new( 0.1f,  1,     0)),
        ("R1U", new( 3.3f,  3,    -12), new(-0.1f,  1,     0)),
        ("L2D", new(-3,     1.5f, -12), new( 0,    -1,    -0.3f)),
        ("R2D", new( 3,     1.5f, -12), new( 0,    -1,    -0.3f)),
        ("L3L", new(-3.7f,  2,    -12), new(-1,     0,     0.1f)),
        ("R3R", new( 3.7f,  2,    -12), new( 1,     0,     0.1f)),
        ("L1A", new(-3,     2.5f, -13), new( 0,     0,    -1)),
        ("R1A", new( 3,     2.5f, -13), new( 0,     0,    -1)),
    ];
#pragma warning restore format

    public OrbiterBody(SceneObject parent)
    {
        Root = parent.Child("Orbiter physics");
        Root.Layer = Layers.Vehicle;
        RigidBody = Root.Add<RigidBody>();
        Node = Root.Add(new FixedPositionNode { reference = FixedPositionNode.EFixedReference.PHYSICS });
        Root.Add<MassAndInertiaTensor>();
        Root.Add<OrbiterPhysicsCollisionDetection>();

        Structure = Root.Child("Structure");
        foreach (var (min, max) in StructureBoxes)
            Structure.Add(new BoxCollider { Center = (min + max) / 2, Size = max - min });

        LeftWheel = Wheel("Left main wheel", new(-3.7f, -3.6f, -3), radius: 0.555f, maxLoadKg: 90_000);
        RightWheel = Wheel("Right main wheel", new(3.7f, -3.6f, -3), radius: 0.555f, maxLoadKg: 90_000);
        NoseWheel = Wheel("Nose wheel", new(0, -2.6f, 16), radius: 0.4f, maxLoadKg: 30_000);
        RadarReference = Root.Child("Radar altitude reference", new(0, -4, -3)).Transform;
        ChutePoint = Root.Child("Chute mount", ChuteMount).Transform;

        var jets = Root.Child("Jets");
        foreach (var (name, position, exhaust) in Jets)
            jets.Child(name, position, Quaternion.LookRotation(exhaust, Vector3.One));
        Rcs = jets.Add<RCS>();
    }

    public SceneObject Root { get; }
    public RigidBody RigidBody { get; }
    public FixedPositionNode Node { get; }
    public SceneObject Structure { get; }
    public UniversalWheel LeftWheel { get; }
    public UniversalWheel RightWheel { get; }
    public UniversalWheel NoseWheel { get; }
    public Transform RadarReference { get; }
    public Transform ChutePoint { get; }
    public RCS Rcs { get; }

    UniversalWheel Wheel(string name, Vector3 at, float radius, float maxLoadKg) => Root.Child(name, at).Add(new UniversalWheel
    {
        collisionMask = GroundMask,
        radius = radius,
        suspensionTravel = SuspensionTravel,
        maxLoadKg = maxLoadKg,
        dampingFactor = 0.3f,
        mass = WheelMass,
    });
}
