namespace TAVO;

/// <summary>Tilts a sky dome for the scenery's latitude, and turns a star dome to a random heading.</summary>
public sealed class SceneryDescriptor : SceneBehaviour
{
    public float Latitude;
    public Transform? Sky, Stars;

    protected override void OnStarted()
    {
        Sky?.LocalEulerAngles = new(Latitude, 0, 0);
        Stars?.LocalEulerAngles = new(0, Dice.Value * 360, 0);
    }
}
