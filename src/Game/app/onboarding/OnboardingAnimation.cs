using TAVO;

/// <summary>Feeds animated values straight into the head-up display.</summary>
public sealed class OnboardingAnimation : SceneBehaviour
{
    public HudBehaviour hud = null!;

    /// <summary>In the display's units.</summary>
    public Vector2 guidance;

    /// <summary>Degrees.</summary>
    public float roll, pitch = -12.5f;

    public void Skip() => ApplicationMain.INSTANCE.Paused = false;

    protected override void OnFrame() => (hud.mHudConfig.guidance, hud.mHudConfig.pitch, hud.mHudConfig.roll) = (guidance, pitch, roll);
}
