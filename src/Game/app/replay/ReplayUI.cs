using TAVO;
using ESimState = QV.DataBinding.QVState.Game.ESimState;

/// <summary>What the buttons of the replay bar do.</summary>
public sealed class ReplayUI : SceneBehaviour, IReinitializable
{
    public static OrbiterImplementation? orbiterImpl;

    static ReplayUI() => Application.Stopped += () => orbiterImpl = null;

    static QVState.Game Game => QVState.global.game;

    public void Play() => Game.simState.value = ESimState.REPLAY_RUNNING;

    public void Pause() => Game.simState.value = ESimState.REPLAY_PAUSED;

    public void Exit()
    {
        Pause();
        QVState.global.actions.exitReplay.PerformAction();
        Game.simState.value = ESimState.SIMULATION_ENDED;
    }

    /// <param name="_value">Physics steps from the start, not a fraction.</param>
    public void SetPosition(float _value)
    {
        if (orbiterImpl is not null && _value != orbiterImpl.ReplayFrame())
            orbiterImpl.SetReplayFrame(MathF.Truncate(_value), false);
    }

    /// <summary>Nothing here outlives a flight.</summary>
    public void Reinitialize() { }
}
