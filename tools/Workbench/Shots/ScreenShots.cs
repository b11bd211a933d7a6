/*
 * Reaches the game's screens and flight overlays by clicking labels from the home screen, then
 * leaves them standing for the picture. Visit is the usual way in; FlyQuickFlight, PauseAnd,
 * LandAnd and VisitWithRecords add the flight, pause, landing or career that a screen needs.
 * Clicks go through the local Click, which moves the pointer away and waits three seconds. The
 * overlay shots then change settings directly or report keys, and wait for the flag that says the
 * overlay is due. Labels have to match the text on the screens, so rewording a button means
 * changing it here.
 */
using QV.DataBinding;
using Velmora.Engine.Desktop;
using Velmora.Engine.Input;
using Velmora.Workbench.Flying;
using static Velmora.Scenes.Screens.Branches;

namespace Velmora.Workbench.Shots;

/// <summary>Every screen, reached by clicking as a player would.</summary>
static class ScreenShots
{
    /// <summary>
    /// The label of a button; the lower-case settings used further down is the game's state.
    /// </summary>
    const string Settings = "Open settings";

    /// <summary>
    /// Clicks shared by several shots. Spreading them in front of more labels gives one path: the
    /// full approach is reached by New flight, Plan the approach, Full.
    /// </summary>
    static readonly string[] Approach = ["New flight", "Plan the approach"];
    static readonly string[] Orbit = ["New flight", "Orbit", "Plan the orbit"];

    [Shot("screen-home")] static void Home(OffscreenHost host) => Visit(host);
    [Shot("screen-tutorials")] static void Tutorials(OffscreenHost host) => Visit(host, "Tutorials");
    [Shot("screen-new-flight")] static void NewFlight(OffscreenHost host) => Visit(host, "New flight");
    [Shot("screen-approach")] static void PlanApproach(OffscreenHost host) => Visit(host, [.. Approach, "Full"]);
    [Shot("screen-time")] static void Time(OffscreenHost host) => Visit(host, [.. Approach, "Time and date", "Dusk"]);
    [Shot("screen-veteran")] static void Veteran(OffscreenHost host) => Visit(host, [.. Approach, "Veteran options"]);
    [Shot("screen-orbit")] static void PlanOrbit(OffscreenHost host) => Visit(host, Orbit);
    [Shot("screen-orbit-time")] static void OrbitTime(OffscreenHost host) => Visit(host, [.. Orbit, "Time and date"]);
    [Shot("screen-statistics")] static void Statistics(OffscreenHost host) => VisitWithRecords(host);
    [Shot("screen-leaderboards")] static void Leaderboards(OffscreenHost host) => VisitWithRecords(host, "Leaderboards");
    [Shot("screen-achievements")] static void Achievements(OffscreenHost host) => VisitWithRecords(host, "Achievements");
    [Shot("screen-about")] static void About(OffscreenHost host) => Visit(host, "About");
    [Shot("screen-credits")] static void Credits(OffscreenHost host) => Visit(host, "About", "Credits");
    [Shot("screen-keys")] static void Keys(OffscreenHost host) => Visit(host, "About", "Keys and buttons");
    [Shot("screen-settings")] static void AllSettings(OffscreenHost host) => Visit(host, Settings);
    [Shot("screen-autopilot")] static void Autopilot(OffscreenHost host) => Visit(host, Settings, "Autopilot");
    [Shot("screen-controls")] static void Controls(OffscreenHost host) => Visit(host, Settings, "Controls");
    [Shot("screen-view")] static void View(OffscreenHost host) => Visit(host, Settings, "View");
    [Shot("screen-camera")] static void Camera(OffscreenHost host) => Visit(host, Settings, "View", "Camera for new flights");
    [Shot("screen-audio")] static void Audio(OffscreenHost host) => Visit(host, Settings, "Audio");
    [Shot("screen-graphics")] static void Graphics(OffscreenHost host) => Visit(host, Settings, "Graphics");
    [Shot("screen-debug")] static void Debug(OffscreenHost host) => Visit(host, Settings, "Debug");
    [Shot("screen-pause")] static void Pause(OffscreenHost host) => PauseAnd(host);
    [Shot("screen-confirm-exit")] static void ConfirmExit(OffscreenHost host) => PauseAnd(host, "Leave the flight");
    [Shot("screen-details")] static void Details(OffscreenHost host) => LandAnd(host, "Landing details");
    [Shot("debrief")] static void Debrief(OffscreenHost host) => LandAnd(host);

    [Shot("screen-weather")]
    static void Weather(OffscreenHost host)
    {
        // The wind is set once the screen is up and Click has done its waiting; no further step is
        // taken here.
        Visit(host, [.. Approach, "Weather"]);
        (newFlight.wind.speed.value, newFlight.wind.direction.value, newFlight.wind.gust.value) = (18, 310, 6);
    }

    [Shot("screen-autopilot-warning")]
    static void AutopilotWarning(OffscreenHost host)
    {
        // Full automatic is switched on during the pause, so the game first flies with it when
        // Resume is clicked.
        PauseAnd(host);
        settings.autopilot.SetFullAuto();
        Click(host, "Resume");
    }

    [Shot("overlay-flight")]
    static void OverFlight(OffscreenHost host)
    {
        FlyQuickFlight(host);
        // With the gear in manual hands its control belongs to the overlay. The click in the
        // middle of the window then goes to the flight view, as Visit had left the pointer at the
        // origin.
        settings.autopilot.gear.value = QVState.Autopilot.EManualAuto.MANUAL;
        Mouse.ReportClick(Window.Size / 2);
        host.StepSeconds(1);
    }

    [Shot("overlay-tutorial")]
    static void OverTutorial(OffscreenHost host)
    {
        // The lesson's label is looked up from its translation, so it follows a change of the
        // lesson's title.
        Visit(host, "Tutorials", Translation.Get(QVState.FlightConfiguration.ETutorial.TUTORIAL_4), "Start lesson");
        host.WaitForFlight();
        // The key is not released, so the overlay is pictured with the input still held.
        Keyboard.Report(Key.Left, true);
        host.StepSeconds(2);
    }

    [Shot("overlay-warning")]
    static void OverPullUp(OffscreenHost host)
    {
        FlyQuickFlight(host);
        // Holds the key until either warning comes, whichever the manoeuvre sets off first.
        Keyboard.Report(Key.Down, true);
        host.StepUntil(() => display.overspeedWarning || display.gloadWarning);
    }

    [Shot("overlay-overspeed")]
    static void OverDive(OffscreenHost host)
    {
        FlyQuickFlight(host);
        // A push of one and a half seconds starts the dive; then the key is released and the wait
        // is for overspeed alone, with no input held.
        Keyboard.Report(Key.Up, true);
        host.StepSeconds(1.5f);
        Keyboard.Report(Key.Up, false);
        host.StepUntil(() => display.overspeedWarning);
    }

    [Shot("overlay-chute")]
    static void OverTouchdown(OffscreenHost host)
    {
        FlyQuickFlight(host);
        // The chute is set after SetFullAuto, so that the manual choice stands whatever that call
        // sets. The rest flies itself to the runway, where the button for the chute is then
        // offered.
        settings.autopilot.SetFullAuto();
        settings.autopilot.chute.value = QVState.Autopilot.EManualAuto.MANUAL;
        host.StepUntil(() => game.osd.showOsdDeployChuteButton, withinSeconds: 300);
        host.StepSeconds(1);
    }

    [Shot("overlay-tilt")]
    static void OverTiltedFlight(OffscreenHost host)
    {
        // The sensor has to exist before the first screen is shown, so that the game finds it from
        // the start.
        AddTiltSensor();
        settings.view.showRudderPedals.value = QVState.EBooleanHideShow.SHOW;
        FlyQuickFlight(host);
        settings.autopilot.speedbrake.value = QVState.Autopilot.EManualAuto.MANUAL;
        Mouse.ReportClick(Window.Size / 2);
        host.StepSeconds(1);
    }

    [Shot("screen-controls-tilt")]
    static void TiltControls(OffscreenHost host)
    {
        AddTiltSensor();
        Visit(host, Settings, "Controls");
    }

    [Shot("splash")]
    static void Splash(OffscreenHost host)
    {
        Scene.Assemble(Scenes.Screens.SplashScreen.Build);
        SplashScene splash = Scene.Find<SplashScene>()!;
        // Switched off so that the scene neither moves its bar nor goes on to the next one; the
        // bar is then held at 60 percent of its width.
        splash.enabled = false;
        splash.progressImage.Layout.AnchorMax = new(0.6f, 1);
    }

    [Shot("overlay-orbit")]
    static void OverOrbit(OffscreenHost host)
    {
        Visit(host, [.. Orbit, "Start flight"]);
        host.WaitForFlight();
        // The button's label contains the path of the setting it switches, so the path is taken
        // from the state and not written out.
        Click(host, $"Switch ({QVState.PathOf(game.orbiter.orbitRcsContol)})");
        display.showHud.value = true;
        host.StepSeconds(1);
    }

    [Shot("overlay-score")]
    static void OverRollOut(OffscreenHost host)
    {
        Visit(host, "Autoland demo");
        // The demo lands without input; the wait, of at most 300 seconds, is for the score to be
        // shown.
        host.StepUntil(() => display.showScoreOverlay, withinSeconds: 300);
        host.StepSeconds(2);
    }

    /// <summary>
    /// A reading of length 1, as 0.36 + 0.64 = 1: gravity for a device leaning about 37 degrees
    /// between its Y and Z axes.
    /// </summary>
    static void AddTiltSensor() => Sensors.Gravity = new("Gravity") { Reading = new(0, -0.6f, -0.8f) };

    /// <summary>
    /// With no labels this shows the home screen itself, still with Click's wait.
    /// </summary>
    static void Visit(OffscreenHost host, params string[] labels)
    {
        host.ShowHome();
        Click(host, labels);
    }

    static void FlyQuickFlight(OffscreenHost host)
    {
        Visit(host, "Quick flight");
        host.WaitForFlight();
    }

    /// <summary>After a short career: eight flights, one of them a full approach, the last four landed safely.</summary>
    static void VisitWithRecords(OffscreenHost host, params string[] labels)
    {
        // The records go in between the home screen and the click on Statistics, so that the
        // screen is opened with them already there.
        host.ShowHome();
        SocialMapping.SubmitScore(SocialMapping.ELeaderboards.FinalApproaches, 812_460);
        SocialMapping.SubmitScore(SocialMapping.ELeaderboards.FullApproaches, 774_120);
        SocialMapping.SubmitScore(SocialMapping.ELeaderboards.ConsecutiveSafeLandings, 4);
        SocialMapping.SubmitScore(SocialMapping.ELeaderboards.ConsecutiveGoodLandings, 2);
        foreach (int achievement in (int[])[0, 1, 3, 6])
            SocialMapping.UnlockAchievement((SocialMapping.EAchievements)achievement, 100);

        // The figures have to agree with each other: 3 safe, 2 good and 1 hard landing, 1 crash
        // and 1 bailout make the 8 flights. The best scores and the runs of landings repeat those
        // submitted above, and the last score stays below the best.
        var career = QVState.global.statistics;
        (career.numberOfFlightsTotal.value, career.flightTimeSecondsTotal.value, career.bailoutsTotal.value) = (8, 1_742, 1);
        (career.crashesTotal.value, career.hardLandingsTotal.value) = (1, 1);
        (career.safeLandingsTotal.value, career.goodLandingsTotal.value) = (3, 2);
        (career.consecutiveSafeLandingsCount.value, career.consecutiveGoodLandingsCount.value) = (4, 2);
        (career.bestScoreFinal.value, career.bestScoreFull.value) = (812_460, 774_120);
        (career.lastScore.value, career.lastScoreFinal.value, career.lastLandingGrade.value) =
            (705_330, 705_330, QVState.Statistics.EGrade.GOOD_LANDING);
        Click(host, ["Statistics", .. labels]);
    }

    static void PauseAnd(OffscreenHost host, params string[] labels)
    {
        Visit(host, "Quick flight");
        // Escape is pressed only once the flight is scored as a regular one and the simulation
        // runs, so that it pauses a flight under way and not one still loading.
        host.StepUntil(() =>
            score.scoreMode == Score.EScoreMode.REGULAR && game.simState == QVState.Game.ESimState.SIMULATION_RUNNING);
        host.Tap(Key.Escape);
        host.WaitForSidebar();
        Click(host, labels);
    }

    static void LandAnd(OffscreenHost host, params string[] labels)
    {
        // The demo flies and lands by itself. The debriefing becomes the sidebar's content first,
        // and the sidebar then still has to come in before its labels can be clicked.
        Visit(host, "Autoland demo");
        host.StepUntil(() => game.sidebarContent == QVState.Game.ESidebarContent.DEBRIEFING_MENU, withinSeconds: 300);
        host.WaitForSidebar();
        Click(host, labels);
    }

    /// <summary>Then takes the mouse away and lets the view of the planet settle.</summary>
    static void Click(OffscreenHost host, params string[] labels)
    {
        host.Click(labels);
        // Left where it was, the pointer would show the last button, or whatever has taken its
        // place, as hovered.
        Mouse.ReportMove(Vector2.Zero);
        host.StepSeconds(3);
    }
}
