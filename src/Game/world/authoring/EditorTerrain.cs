using com.tavo.Geodesy;

/// <summary>A place and time at which an authoring tool previews the terrain. It does nothing in the running game.</summary>
public class EditorTerrain : SceneBehaviour
{
    public GeodeticPosition? position;
    public Vector3 positionOffset;
    public Astronomy? astronomy;
    public int year = 2000, month = 1, day = 1, hour = 12, minute, second;
}
