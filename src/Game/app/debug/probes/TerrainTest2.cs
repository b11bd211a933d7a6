using com.tavo.Geodesy;

/// <summary>Moves the scene origin to a place on the planet.</summary>
public class TerrainTest2 : SceneBehaviour
{
    public GeodeticPosition geoPosition = new();

    protected override void OnStarted() => FixedReferenceFrame.INSTANCE.fixedOrigin = geoPosition.fixedPosition;
}
