using Velmora.Engine.UI;

/// <summary>Shows its text for as long as the intro waits for the player, which may be long after the last title card.</summary>
public sealed class ContinueHint : SceneBehaviour
{
    const float kOpacity = 0.85f;

    public Text text = null!;

    protected override void OnFrame()
    {
        var main = ApplicationMain.INSTANCE;
        text.Owner.Active = main.awaitsIntroSkip;
        text.Color = text.Color.WithAlpha(kOpacity * main.opacity);
    }
}
