using TAVO;
using Velmora.Scenes.Orbiter.Airframe;

namespace Velmora.Scenes.Orbiter;

/// <summary>
/// The moving parts of the visible orbiter. The game overwrites each joint's local pose, so every joint hangs from a parent
/// that holds its hinge's place and direction. At rest the gear is down and the doors are open.
/// </summary>
public sealed class OrbiterJoints
{
    /// <summary>From a wheel's mount up to the hinge of its strut, metres.</summary>
    const float MainStrutLength = 2, NoseStrutLength = 1.45f;

    /// <summary>The wheels roll on a collider that lies under the drawn ground, so they are drawn this much higher.</summary>
    const float WheelLift = 0.07f;

    static readonly Vector3 Mirror = new(-1, 1, 1);

    public OrbiterJoints(SceneObject vehicle, OrbiterBody body)
    {
        var elevonAxes = Quaternion.FromTo(Vector3.UnitX, Wing.OuterHinge - Wing.InnerHinge);
        LeftElevon = Joint(vehicle, "Left elevon", Wing.InnerHinge * Mirror, elevonAxes.Inverted);
        RightElevon = Joint(vehicle, "Right elevon", Wing.InnerHinge, elevonAxes);

        var rudderFoot = Fin.Hinge(Fin.RudderFoot);
        var rudderAxes = Quaternion.FromTo(Vector3.UnitY, Fin.Hinge(Fin.RudderHead) - rudderFoot);
        LeftRudder = Joint(vehicle, "Left rudder", rudderFoot, rudderAxes);
        RightRudder = Joint(vehicle, "Right rudder", rudderFoot, rudderAxes);

        Legs = vehicle.Child("Landing gear");
        LeftLeg = Leg("Left main", body.LeftWheel, MainStrutLength);
        RightLeg = Leg("Right main", body.RightWheel, MainStrutLength);
        NoseLeg = Leg("Nose", body.NoseWheel, NoseStrutLength);

        Doors =
        [
            Door(vehicle, "Left main door", GearBay.Main, isLeft: true, GearControl.kMainDoorClosedDeg),
            Door(vehicle, "Right main door", GearBay.Main, isLeft: false, GearControl.kMainDoorClosedDeg),
            Door(vehicle, "Left nose door", GearBay.Nose, isLeft: true, GearControl.kNoseDoorClosedDeg),
            Door(vehicle, "Right nose door", GearBay.Nose, isLeft: false, GearControl.kNoseDoorClosedDeg),
        ];
        GearControl = vehicle.Add(new GearControl
        {
            gearRoots = [Legs],
            leftMainGearStrut = LeftLeg.Strut.Transform,
            rightMainGearStrut = RightLeg.Strut.Transform,
            noseGearStrut = NoseLeg.Strut.Transform,
            leftMainGearDoor = Doors[0].Joint.Transform,
            rightMainGearDoor = Doors[1].Joint.Transform,
            noseGearLeftDoor = Doors[2].Joint.Transform,
            noseGearRightDoor = Doors[3].Joint.Transform,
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
    internal GearDoor[] Doors { get; }
    public GearControl GearControl { get; }

    public static SceneObject Joint(SceneObject parent, string name, Vector3 hinge, Quaternion? axes = null) =>
        parent.Child(name + " hinge", hinge, axes ?? Quaternion.Identity).Child(name);

    // All doors close by a positive turn about z, so the hinges on the right point aft.
    static GearDoor Door(SceneObject vehicle, string name, GearBay bay, bool isLeft, float closedDegrees)
    {
        Vector3 rear = Corner(bay.Rear), front = Corner(bay.Front);
        var joint = Joint(vehicle, name, rear, Quaternion.LookRotation(isLeft ? front - rear : rear - front, Vector3.UnitY));
        return new GearDoor(joint, bay, isLeft, closedDegrees);

        Vector3 Corner(float z) => new(isLeft ? -bay.Outer : bay.Outer, Wing.Underside(bay.Outer, z), z);
    }

    GearLeg Leg(string name, UniversalWheel wheel, float strutLength)
    {
        var strut = Joint(Legs, name + " strut", wheel.Transform.LocalPosition + strutLength * Vector3.UnitY);
        var mount = strut.Child("Mount", (WheelLift - strutLength) * Vector3.UnitY);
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

    internal sealed record GearDoor(SceneObject Joint, GearBay Bay, bool IsLeft, float ClosedDegrees);
}
