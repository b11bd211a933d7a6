public sealed partial class PhoneAutoRotate : SceneBehaviour
{
    /// <summary>The roll and pitch commands, smoothed.</summary>
    public static float roll, pitch;

    static Transform? indicator;

    /// <summary>How far the indicator shows the device rolled, degrees.</summary>
    public static float onboardingTiltAngle => indicator is { Owner.IsAlive: true } ? indicator.LocalEulerAngles.Z : 0;

    protected override void OnCreated() => indicator = Transform;
}
