using QV.UI;
using static QV.DataBinding.QVState.Game;
using static Score;

// Pausing and resuming a flight or a replay, and the sidebar that slides in meanwhile.
public sealed partial class ApplicationMain
{
    const float kSidebarSeconds = 0.5f;
    const float kHudSeconds = 7;

    /// <summary>The replay on show came from a file, not from the flight just flown.</summary>
    public bool mReplayWasLoaded;

    /// <summary>Unscaled time at which the flight menu hides itself.</summary>
    float mHideHudAtTime = 1e9f;

    public bool Paused
    {
        get => game.simState != ESimState.SIMULATION_RUNNING;
        set => SetPaused(value);
    }

    /// <summary>The sidebar is gone or on its way out.</summary>
    public bool sidebarIsDismissed { get; private set; }

    /// <summary>Each step starts from where the sidebar stands, so a later slide simply takes over from an earlier one.</summary>
    public static Task ToggleSidebar(bool visible)
    {
        var shown = display.sidebarVisible;
        INSTANCE.sidebarIsDismissed = !visible;
        return QVAnimation.Start(
            INSTANCE, () => shown, (_, t) => shown.value = Scalar.Lerp(shown, visible ? 1 : 0, t), kSidebarSeconds).Task;
    }

    /// <summary>A request that does not fit the simulation's state is ignored.</summary>
    public void SetPaused(bool paused)
    {
        KeepHudUp();
        switch (game.simState.value)
        {
            case ESimState.SIMULATION_RUNNING when paused:
                game.simState.value = ESimState.SIMULATION_PAUSED;
                game.sidebarContent.value = orbiter.debriefOnPause ? ESidebarContent.DEBRIEFING_MENU : ESidebarContent.PAUSE_MENU;
                ToggleSidebar(true);
                break;
            case ESimState.SIMULATION_PAUSED when !paused:
                RunOnceSidebarIsGone().Forget();
                break;
            case ESimState.REPLAY_RUNNING or ESimState.REPLAY_PAUSED:
                game.simState.value = paused ? ESimState.REPLAY_PAUSED : ESimState.REPLAY_RUNNING;
                break;
        }
    }

    /// <summary>Unless the flight has been left or paused again meanwhile.</summary>
    async Task RunOnceSidebarIsGone()
    {
        await ToggleSidebar(false);
        if (game.simState == ESimState.SIMULATION_PAUSED && sidebarIsDismissed)
            game.simState.value = ESimState.SIMULATION_RUNNING;
    }

    /// <summary>Slides the sidebar out, with its buttons dead on the way.</summary>
    static void DismissSidebar()
    {
        QVButtonAction.inhibit = true;
        ToggleSidebar(false);
    }

    void KeepHudUp() => mHideHudAtTime = Clock.UnscaledTime + kHudSeconds;

    /// <summary>A flight that counts is not handed to the autopilot without a warning.</summary>
    void Resume()
    {
        if (settings.autopilot.auto && score.scoreMode == EScoreMode.REGULAR)
        {
            pauseMenu.PushViewController(autopilotWarningViewController, false);
            return;
        }
        if (settings.autopilot.auto && score.scoreMode == EScoreMode.NO_SCORE_JUST_STARTED)
            score.scoreMode.value = EScoreMode.NO_SCORE_AUTOPILOT;
        SetPaused(false);
    }

    void ResumeWithAutopilot()
    {
        Log.Info("Autopilot roll or pitch engaged, score will not count");
        score.scoreMode.value = EScoreMode.ZERO_AUTOPILOT;
        SetPaused(false);
    }

    void ResumeByHand()
    {
        settings.autopilot.pitch.value = QVState.Autopilot.EManualAuto.MANUAL;
        settings.autopilot.roll.value = QVState.Autopilot.EManualAuto.MANUAL;
        SetPaused(false);
    }

    /// <summary>A flight that ended before it recorded two frames has nothing to play, and stays at its debrief.</summary>
    static void ToggleReplay(bool replay)
    {
        if (replay && !INSTANCE.orbiterImpl.CanPlayReplay())
            return;
        ToggleSidebar(!replay);
        if (replay)
        {
            game.simState.value = ESimState.REPLAY_RUNNING;
            display.showScoreOverlay.value = false;
        }
        else
        {
            // Listeners have to see the replay stop before it ends.
            game.simState.value = ESimState.REPLAY_PAUSED;
            game.simState.value = ESimState.SIMULATION_ENDED;
        }
    }

    void ExitReplay()
    {
        if (mReplayWasLoaded)
            ToggleSidebar(true);
        else
            ToggleReplay(false);
    }
}
