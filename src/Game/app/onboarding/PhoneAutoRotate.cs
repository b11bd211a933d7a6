/// <summary>The tilt indicator: a model of the device that leans with the flight's commands, or as a lesson's clip turns it.</summary>
public sealed class PhoneAutoRotate : SceneBehaviour
{
    /// <summary>The lean at a full command, degrees.</summary>
    public const float kFullRoll = 20, kFullPitch = 10;

    /// <summary>Below 1, so that small commands show.</summary>
    const double kResponseExponent = 0.75;

    /// <summary>The roll and pitch commands, smoothed.</summary>
    public static float roll, pitch;

    /// <summary>Degrees.</summary>
    public static float tiltAngle;

    public static PhoneAutoRotate? current;

    /// <summary>How far the indicator shows the device rolled, degrees.</summary>
    public static float onboardingTiltAngle => current is { IsAlive: true } ? current.Transform.LocalEulerAngles.Z : 0;

    protected override void OnCreated() => current = this;

    protected override void OnLateFrame()
    {
        current = this;
        if (QVState.global.game.onboarding.active)
        {
            tiltAngle = Transform.LocalEulerAngles.Z;
            return;
        }
        tiltAngle = Lean(roll, kFullRoll);
        Transform.LocalEulerAngles = new Vector3(Lean(pitch, kFullPitch), 0, tiltAngle);
    }

    static float Lean(float command, float full) => Scalar.Sign(command) * (float)Math.Pow(Math.Abs(command), kResponseExponent) * full;
}
