/// <summary>Sizes the on-screen controls for the class of device.</summary>
public sealed class OsdScaler : SceneBehaviour
{
    /// <summary>The scale applied last.</summary>
    public static float scaleFactor = 1;
}
