using Velmora.Engine.UI;

/// <summary>Shows how far a replay has played and how long it is, in minutes and seconds.</summary>
public sealed class ReplayClock : SceneBehaviour
{
    public Text elapsed = null!, length = null!;

    int mElapsedSeconds = -1, mLengthSeconds = -1;

    protected override void OnFrame()
    {
        if (ReplayUI.orbiterImpl is not { } orbiter)
            return;
        Show(elapsed, orbiter.ReplayFrame(), ref mElapsedSeconds);
        Show(length, orbiter.MaxReplayFrame(), ref mLengthSeconds);
    }

    static void Show(Text text, float steps, ref int shownSeconds)
    {
        int seconds = (int)(steps * Clock.FixedStep);
        if (seconds != shownSeconds)
            text.Value = $"{seconds / 60}:{seconds % 60:00}";
        shownSeconds = seconds;
    }
}
