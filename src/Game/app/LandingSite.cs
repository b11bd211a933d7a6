/// <summary>
/// Describes one landing site, while its static fields share a current position and rotation
/// program-wide.
/// </summary>
public sealed class LandingSite : SceneBehaviour
{
    public static double3 currentFixedPosition;
    public static Quaternion currentInverseFixedRotation = Quaternion.Identity;

    public SceneObject glideslope = null!;
    public string timezoneName = "Pacific Standard Time";
}
