using Velmora.Engine.UI;

/// <summary>A card that explains the coming flight's difficulty, and lets the flight go on when it is skipped.</summary>
public sealed class Briefing : SceneBehaviour
{
    public enum BriefingText { STUCK_OPEN_SPEEDBRAKE, STUCK_CLOSE_SPEEDBRAKE, LATE_CHUTE, MANUAL_SPEEDBRAKE }

    public static BriefingText briefingText = BriefingText.MANUAL_SPEEDBRAKE;

    public Text text = null!;

    public void Skip() => ApplicationMain.INSTANCE.Paused = false;

    protected override void OnEnabled() => text.Value = Translation.Get(briefingText);
}
