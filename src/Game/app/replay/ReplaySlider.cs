using ESimState = QV.DataBinding.QVState.Game.ESimState;

/// <summary>Moving the position slider pauses a replay; this lets one that was running run on when the slider is let go.</summary>
public sealed class ReplaySlider : SceneBehaviour
{
    bool mPaused;

    public void OnPointerDown() => mPaused = QVState.global.game.simState == ESimState.REPLAY_PAUSED;

    public void OnPointerUp()
    {
        if (!mPaused)
            QVState.global.game.simState.value = ESimState.REPLAY_RUNNING;
    }
}
