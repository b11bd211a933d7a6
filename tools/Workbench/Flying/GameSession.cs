using QV.DataBinding;
using Velmora.Engine.Input;
using Velmora.Scenes;
using Velmora.Scenes.Screens;
using static QV.DataBinding.QVState.Game;
using static QV.DataBinding.QVState.Game.Display;

namespace Velmora.Workbench.Flying;

/// <summary>Takes a hand-stepped host through the real game's start, waiting on its state and never on seconds.</summary>
public static class GameSession
{
    static QVState.Game Game => QVState.global.game;

    /// <summary>Loads the main scene and returns when the title has begun.</summary>
    public static void ShowTitle(this HeadlessHost host)
    {
        SceneLoader.LoadNow(MainScene.Definition);
        host.StepUntil(() => ApplicationMain.INSTANCE.awaitsIntroSkip);
    }

    /// <summary>Starts as a returning player would, skips the title, and returns when the home screen is up.</summary>
    public static void ShowHome(this HeadlessHost host)
    {
        QVState.global.settings.application.onboardingAnimationHasBeenShown.value = true;
        host.ShowTitle();
        host.Tap(Key.Space);
        host.WaitForSidebar();
    }

    /// <summary>Starts as a new player would, clicks the title away, and returns when the first card's clip is playing.</summary>
    public static void ShowOnboarding(this HeadlessHost host)
    {
        host.ShowTitle();
        Mouse.ReportClick(Window.Size / 2);
        host.WaitForOnboarding();
    }

    public static void WaitForOnboarding(this HeadlessHost host)
    {
        host.StepUntil(() => Game.onboarding.playAnimation);
        host.WaitForSidebar();
    }

    /// <summary>
    /// Brings a screen of the menus with a view of the planet of its own, which asks for that view as it arrives, as the new
    /// flight's screens do. The menus keep to the view of the screen on show, so a view is set this way, not written.
    /// </summary>
    public static void OpenScreenWithView(this HeadlessHost host, EPlanetDisplayState view)
    {
        ApplicationMain.INSTANCE.mainNavigationController.PushViewController(
            new Screen("NEW_FLIGHT") { View = view }.Controller, immediate: true);
        host.Step();
    }

    public static void Tap(this HeadlessHost host, Key key)
    {
        Keyboard.Report(key, true);
        host.Step();
        Keyboard.Report(key, false);
        host.Step();
    }

    public static void WaitForSidebar(this HeadlessHost host) =>
        host.StepUntil(() => Game.display.sidebarVisible == 1 && ApplicationMain.INSTANCE.opacity == 1
            && !QV.UI.QVButtonAction.inhibit);

    /// <summary>Returns when a flight that has been asked for is running and its picture has faded in.</summary>
    public static void WaitForFlight(this HeadlessHost host) =>
        host.StepUntil(() => Game.simState == ESimState.SIMULATION_RUNNING && ApplicationMain.INSTANCE.opacity == 1);

    /// <summary>
    /// Restarts the flight that runs, and returns when the new one is running and its picture has faded in. The old one
    /// still runs, and is shown, on the frame that asks.
    /// </summary>
    public static void RestartFlight(this HeadlessHost host)
    {
        QVState.global.actions.restartFlight.PerformAction();
        host.StepUntil(() => ApplicationMain.INSTANCE.opacity < 1);
        host.WaitForFlight();
    }

    /// <summary>From a fresh host into a flight on full autopilot.</summary>
    public static void StartFlight(this HeadlessHost host, FlightPlan plan)
    {
        host.ShowHome();

        // Leaving the home view draws a time of day, unless no preset is chosen.
        QVState.global.settings.newFlight.timeOfDayPreset.value = QVState.FlightConfiguration.ETimeOfDay.UNSPECIFIED;
        plan.Select();
        QVState.global.actions.startFlight.PerformAction();
        host.WaitForFlight();
    }
}
