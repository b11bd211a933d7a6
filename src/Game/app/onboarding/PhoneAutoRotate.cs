public sealed partial class PhoneAutoRotate : SceneBehaviour
{
    /// <summary>The roll and pitch commands, smoothed.</summary>
    public static float roll, pitch;
}
