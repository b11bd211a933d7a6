using TAVO;

namespace Velmora.Scenes.Orbiter;

/// <summary>
/// The moving parts of the visible orbiter. The game overwrites each joint's local pose, so every joint hangs from a parent
/// that holds its hinge's place and direction. At rest the gear is down and the doors are open.
/// </summary>
public sealed class OrbiterJoints
{
    /// <summary>From a wheel's mount up to the hinge of its strut, metres.</summary>
    const float MainStrutLength = 2, NoseStrutLength = 1;

    static readonly Quaternion TurnedAround = Quaternion.AngleAxis(180, Vector3.UnitY);

    public OrbiterJoints(SceneObject vehicle, OrbiterBody body)
    {
        LeftElevon = Joint(vehicle, "Left elevon", new(-7, -1.4f, -9));
        RightElevon = Joint(vehicle, "Right elevon", new(7, -1.4f, -9));
        LeftRudder = Joint(vehicle, "Left rudder", new(0, 9, -13));
        RightRudder = Joint(vehicle, "Right rudder", new(0, 9, -13));

        Legs = vehicle.Child("Landing gear");
        LeftLeg = Leg("Left main", body.LeftWheel, MainStrutLength);
        RightLeg = Leg("Right main", body.RightWheel, MainStrutLength);
        NoseLeg = Leg("Nose", body.NoseWheel, NoseStrutLength);

        // All doors close by a positive turn about z, so those hinged on the right are turned around.
        GearControl = vehicle.Add(new GearControl
        {
            gearRoots = [Legs],
            leftMainGearStrut = LeftLeg.Strut.Transform,
            rightMainGearStrut = RightLeg.Strut.Transform,
            noseGearStrut = NoseLeg.Strut.Transform,
            leftMainGearDoor = Joint(vehicle, "Left main door", new(-4.5f, -2.1f, -1.5f)).Transform,
            rightMainGearDoor = Joint(vehicle, "Right main door", new(4.5f, -2.1f, -1.5f), TurnedAround).Transform,
            noseGearLeftDoor = Joint(vehicle, "Left nose door", new(-0.5f, -1.9f, 17)).Transform,
            noseGearRightDoor = Joint(vehicle, "Right nose door", new(0.5f, -1.9f, 17), TurnedAround).Transform,
        });
    }

    public SceneObject LeftElevon { get; }
    public SceneObject RightElevon { get; }
    public SceneObject LeftRudder { get; }
    public SceneObject RightRudder { get; }

    /// <summary>Holds the three legs; inactive while the gear is up.</summary>
    public SceneObject Legs { get; }

    public GearLeg LeftLeg { get; }
    public GearLeg RightLeg { get; }
    public GearLeg NoseLeg { get; }
    public GearControl GearControl { get; }

    public static SceneObject Joint(SceneObject parent, string name, Vector3 hinge, Quaternion? axes = null) =>
        parent.Child(name + " hinge", hinge, axes ?? Quaternion.Identity).Child(name);

    GearLeg Leg(string name, UniversalWheel wheel, float strutLength)
    {
        var strut = Joint(Legs, name + " strut", wheel.Transform.LocalPosition + strutLength * Vector3.UnitY);
        var mount = strut.Child("Mount", -strutLength * Vector3.UnitY);
        var piston = mount.Child("Piston", -wheel.suspensionTravel * Vector3.UnitY);
        var tyres = piston.Child("Tyres");
        wheel.suspension = piston.Transform;
        wheel.visualWheel = tyres.Transform;
        return new GearLeg(strut, mount, piston, tyres);
    }

    /// <param name="Strut">Swings forward into the bay.</param>
    /// <param name="Mount">Where the axle is when the spring is fully compressed.</param>
    /// <param name="Piston">At the axle; slides with the spring.</param>
    /// <param name="Tyres">At the axle; rolls about x.</param>
    public sealed record GearLeg(SceneObject Strut, SceneObject Mount, SceneObject Piston, SceneObject Tyres);
}
