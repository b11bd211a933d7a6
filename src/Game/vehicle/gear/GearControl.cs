/*
 * Turns three leg positions, set from outside, into door and strut rotations once a frame. OnFrame
 * first shows or hides the gear roots, then hands each leg's position to SwingDoor and SwingStrut,
 * which set absolute rotations and keep no state. Doors are fully open at 1/3 of the travel,
 * before the struts start to move at 0.4; on retraction the struts are stowed before the doors
 * begin to close.
 */
namespace TAVO;

/// <summary>Swings the visible doors and struts. Every part's rest rotation is its pose with the gear down.</summary>
public sealed class GearControl : SceneBehaviour, IReinitializable
{
    public const float kNoseDoorClosedDeg = 60, kMainDoorClosedDeg = 85;
    const float kNoseStrutStowedDeg = -105, kMainStrutStowedDeg = -95;

    /// <summary>Fractions of a leg's travel.</summary>
    const float kDoorsOpenAt = 1f / 3, kStrutStartsAt = 0.4f;

    public Transform noseGearStrut = null!, noseGearLeftDoor = null!, noseGearRightDoor = null!;
    public Transform leftMainGearStrut = null!, leftMainGearDoor = null!, rightMainGearStrut = null!, rightMainGearDoor = null!;

    /// <summary>Hidden while the gear is fully up.</summary>
    public SceneObject[] gearRoots = [];

    /// <summary>0 retracted to 1 down.</summary>
    public float NoseGearPosition, MainGearLeftPosition, MainGearRightPosition;

    public bool gearVisible
    {
        // The first root speaks for them all, so gearRoots needs at least one entry.
        get => gearRoots[0].Active;
        set
        {
            if (value == gearVisible)
                return;
            foreach (var root in gearRoots)
                root.Active = value;
        }
    }

    /// <summary>
    /// Poses and visibility follow at the next OnFrame.
    /// </summary>
    public void Reinitialize() => NoseGearPosition = MainGearLeftPosition = MainGearRightPosition = 0;

    protected override void OnFrame()
    {
        gearVisible = NoseGearPosition != 0 || MainGearLeftPosition != 0 || MainGearRightPosition != 0;

        SwingDoor(noseGearLeftDoor, NoseGearPosition, kNoseDoorClosedDeg);
        SwingDoor(noseGearRightDoor, NoseGearPosition, kNoseDoorClosedDeg);
        SwingDoor(leftMainGearDoor, MainGearLeftPosition, kMainDoorClosedDeg);
        SwingDoor(rightMainGearDoor, MainGearRightPosition, kMainDoorClosedDeg);

        SwingStrut(noseGearStrut, NoseGearPosition, kNoseStrutStowedDeg);
        SwingStrut(leftMainGearStrut, MainGearLeftPosition, kMainStrutStowedDeg);
        SwingStrut(rightMainGearStrut, MainGearRightPosition, kMainStrutStowedDeg);
    }

    /// <summary>
    /// At nose position 1/6 the factor is 0.5, so the door stands at 30 of its 60 degrees.
    /// </summary>
    static void SwingDoor(Transform door, float extension, float closedDeg) =>
        door.LocalRotation = Quaternion.AngleAxis(closedDeg * Scalar.InverseLerp(kDoorsOpenAt, 0, extension), Vector3.UnitZ);

    /// <summary>
    /// At nose position 0.7 the factor is 0.5 and the strut hangs at -52.5 degrees; at 0.4 it is
    /// stowed.
    /// </summary>
    static void SwingStrut(Transform strut, float extension, float stowedDeg) =>
        strut.LocalRotation = Quaternion.AngleAxis(stowedDeg * Scalar.InverseLerp(1, kStrutStartsAt, extension), Vector3.UnitX);
}
