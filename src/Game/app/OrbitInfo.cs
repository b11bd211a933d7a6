/// <summary>
/// Holds a single static speed, shared by all instances.
/// </summary>
public sealed class OrbitInfo : SceneBehaviour
{
    public static float speedMph;
}
