/// <summary>Tells its listeners when the viewer has settled on looking away from where they should face.</summary>
public sealed class VrCameraReorientTrigger : SceneBehaviour
{
    const float StillWithinDeg = 10;
    const float FacingWithinDeg = 45;

    /// <summary>How long the viewer must look away, seconds.</summary>
    public float triggerTime = 3;

    /// <summary>The heading to face, and a running average of the head's, degrees.</summary>
    public float focusAzimuth, averageAzimuth;

    /// <summary>Seconds looked away so far.</summary>
    float mPotential;

    /// <summary>Carries the head's heading.</summary>
    public event EventHandler<float>? TriggerReorientation;

    public static Vector3 SanitizeEuler(float x, float y, float z) => new(SanitizeAngle(x), SanitizeAngle(y), SanitizeAngle(z));

    /// <summary>Into (-180, 180].</summary>
    public static float SanitizeAngle(float a) =>
        (a % 360) switch { > 180 and var r => r - 360, <= -180 and var r => r + 360, var r => r };

    protected override void OnFrame()
    {
        if (TriggerReorientation is null)
            return;

        var local = Transform.LocalEulerAngles;
        var head = SanitizeEuler(local.X, local.Y, local.Z);
        averageAzimuth += (head.Y - averageAzimuth) * MathF.Pow(0.95f, 1 / Clock.UnscaledDeltaTime);

        bool turning = MathF.Abs(head.Y - averageAzimuth) > StillWithinDeg;
        if (turning || MathF.Abs(head.X) > FacingWithinDeg || MathF.Abs(head.Z) > FacingWithinDeg)
            mPotential = 0;
        if (MathF.Abs(SanitizeAngle(head.Y - focusAzimuth)) > FacingWithinDeg)
            mPotential += Clock.UnscaledDeltaTime;
        if (mPotential > triggerTime)
        {
            mPotential = 0;
            TriggerReorientation(this, head.Y);
        }
    }
}
