using QV.DataBinding;
using QV.UI;
using static QV.DataBinding.QVState.Game;
using static QV.DataBinding.QVState.Game.Display;

// The requests that change the flow, each of which goes through the one owner of its changes, and what each needs to apply.
public sealed partial class ApplicationMain
{
    FlowChanges? mFlow;

    /// <summary>The flight on show is a lesson's, which the main menu's cards stand over.</summary>
    bool mFlightIsLesson;

    /// <summary>The planet view is being written by the flow itself, not asked for by a screen.</summary>
    bool mWritingView;

    /// <summary>Counts the screens' requests for a view, so that only the latest one applies.</summary>
    int mViewRequests;

    /// <summary>The last screen looked at by <see cref="IsLesson"/>, and whether it is a lesson.</summary>
    (QVUIViewController? screen, bool isLesson) mScreenSeen;

    /// <summary>The last screen looked at by <see cref="screenView"/>, and its view.</summary>
    (QVUIViewController? screen, EPlanetDisplayState? view) mViewSeen;

    /// <summary>Every change of the flow goes through here.</summary>
    public FlowChanges flow => mFlow ??= new FlowChanges(() => !mIntroDidRun, OnFlowSettled, BackToMainMenu);

    bool MainMenuOnShow =>
        !sidebarIsDismissed && game.sidebarContent == ESidebarContent.MAIN_MENU && mIntroDidRun && !awaitsIntroSkip;

    bool MenusOnShow => MainMenuOnShow && mCurrentPlanetDisplayState != EPlanetDisplayState.GAME;

    bool FlightOnShow => mCurrentPlanetDisplayState == EPlanetDisplayState.GAME && !mFlightIsLesson;

    /// <summary>A flight of the player's is on show, and is not being left: a lesson's flight is not paused or resumed.</summary>
    bool PlayersFlightOnShow => IsFlying && !mFlightIsLesson;

    bool LessonOnShow => mCurrentPlanetDisplayState == EPlanetDisplayState.GAME && mFlightIsLesson;

    QVUIViewController? ScreenOnShow => mainNavigationController.currentViewController;

    /// <summary>The view that the screen on show asks for, or where the menus were before the flight.</summary>
    EPlanetDisplayState MenuView => screenView ?? mPreviousPlanetDisplayState;

    /// <summary>The view of the screen on show, if it has one: looked up once for each screen, not on every frame.</summary>
    public EPlanetDisplayState? screenView
    {
        get
        {
            var screen = ScreenOnShow;
            if (mViewSeen.screen != screen)
                mViewSeen = (screen, ViewOf(screen));
            return mViewSeen.view;
        }
    }

    /// <summary>Something that the last change started still moves: the picture, the sidebar or a slide of screens.</summary>
    bool IsSettling() => picture.fading || display.sidebarVisible.value is > 0 and < 1
        || mainNavigationController.isSliding || pauseMenu.isSliding;

    /// <summary>A screen's own view of the planet, which it asks for whenever it arrives; none for most.</summary>
    static EPlanetDisplayState? ViewOf(QVUIViewController? screen)
    {
        foreach (var binding in screen?.GetAll<QVEnumBinding>() ?? [])
        {
            if (binding.propertyBinding.property == display.planetDisplayState && binding.value is EPlanetDisplayState view)
                return view;
        }
        return null;
    }

    /// <summary>
    /// Every frame: the flow's own guard and its net. Once nothing is under way or moving, the menus stand over the view of
    /// the screen on show, since the request that the screen made as it arrived may have been dropped while the menu was
    /// away: a screen with a view of its own gets it again, and a lesson's flight, which stands only under its cards, is
    /// left for that screen's view, or for the one before the lesson when the screen has none.
    /// </summary>
    void WatchFlow()
    {
        if (!flow.underWay && !IsSettling())
            FollowScreenOnShow();
        flow.Watch();
    }

    void FollowScreenOnShow()
    {
        if (LessonOnShow && MainMenuOnShow && !IsLesson(ScreenOnShow))
            LeaveLesson();
        else if (MenusOnShow && screenView is { } view && view != mCurrentPlanetDisplayState)
            SetPlanetState(this, view);
    }

    bool IsLesson(QVUIViewController? screen)
    {
        if (mScreenSeen.screen != screen)
            mScreenSeen = (screen, screen?.GetInChildren<OnboardingUI>(includeInactive: true) is not null);
        return mScreenSeen.isLesson;
    }

    /// <summary>A request made from a screen of the main menu applies while that screen is still the one on show.</summary>
    Task FromMenu(string name, Func<Task> change)
    {
        var screen = ScreenOnShow;
        return flow.Ask(name, () => MenusOnShow && ScreenOnShow == screen, change);
    }

    /// <summary>
    /// A screen of the main menu asks for its view as it arrives, and the latest such request is the one that counts. Over a
    /// flight of the player's, or once the menu is on its way out, the request no longer applies.
    /// </summary>
    void SetPlanetState(object sender, EPlanetDisplayState planetState)
    {
        if (mWritingView)
            return;
        int request = ++mViewRequests;
        flow.Ask(
            $"the view {planetState}",
            () => request == mViewRequests && MainMenuOnShow && !FlightOnShow,
            async () =>
            {
                await SetPlanetStateAsync(planetState);
                ShowView(mCurrentPlanetDisplayState);
            }).Forget();
    }

    /// <summary>Tells the screens and cameras which view is on show.</summary>
    void ShowView(EPlanetDisplayState planetState)
    {
        mWritingView = true;
        try
        {
            display.planetDisplayState.value = planetState;
        }
        finally
        {
            mWritingView = false;
        }
    }

    /// <summary>Once the last change has ended, a view asked for and then dropped gives way to the one on show.</summary>
    void OnFlowSettled()
    {
        if (display.planetDisplayState.value != mCurrentPlanetDisplayState)
            ShowView(mCurrentPlanetDisplayState);
    }

    /// <summary>
    /// The lesson's cards stand over a flight of their own, started once the screen has made the picture black, while the
    /// lesson is on its way in, or on show with no other screen on its way in over it.
    /// </summary>
    public Task StartLesson(QVUIViewController lesson, Func<bool> stillShown) => flow.Ask(
        "start the lesson",
        () => stillShown() && MainMenuOnShow && mainNavigationController.arrivingViewController is var arriving
            && (arriving == lesson || (arriving is null && ScreenOnShow == lesson)),
        async () =>
        {
            game.onboarding.active.value = true;
            newFlight.timeOfDayPreset.value = QVState.FlightConfiguration.ETimeOfDay.DAY;
            mFlightIsLesson = true;
            await ShowPlanetState(EPlanetDisplayState.GAME);
        });

    /// <summary>
    /// Once the lesson's screen is put away, its flight goes too, for the view of the screen that took its place, or for the
    /// one before the lesson when that screen has none of its own.
    /// </summary>
    void LeaveLesson() => flow.Ask(
        "leave the lesson",
        () => LessonOnShow && MainMenuOnShow && !IsLesson(ScreenOnShow),
        () => ShowPlanetState(MenuView)).Forget();

    void ListenToFlowRequests()
    {
        On(actions.startFlight, () => FromMenu("start a flight", StartFlight));
        On(actions.quickFlight, () => FromMenu("a quick flight", StartQuickFlight));
        On(actions.startAutolandDemo, () => FromMenu("the autoland demonstration", StartAutolandDemo));
        On(actions.replayIntro, () => FromMenu("the intro again", ReplayIntro));
        On(actions.pause, () => flow.Ask("pause", () => PlayersFlightOnShow, () => SetPaused(true)));
        On(actions.resume, () => flow.Ask(
            "resume", () => PlayersFlightOnShow && game.simState == ESimState.SIMULATION_PAUSED, Resume));
        On(actions.resumeAutopilot, () => flow.Ask("resume with the autopilot", () => PlayersFlightOnShow, ResumeWithAutopilot));
        On(actions.resumeManual, () => flow.Ask("resume by hand", () => PlayersFlightOnShow, ResumeByHand));
        On(actions.restartFlight, () => flow.Ask("restart the flight", () => FlightOnShow, () => RestartFlight(random: false)));
        On(actions.restartQuickFlight,
            () => flow.Ask("the next quick flight", () => FlightOnShow, () => RestartFlight(random: true)));
        On(actions.confirmExitToMainMenu, () => flow.Ask("leave the flight", () => FlightOnShow, ExitFlight));
        // The replay bar ends the replay itself as soon as it has asked to leave it, so leaving asks no more than a flight.
        On(actions.enterReplay, () => flow.Ask("the replay", () => FlightOnShow, () => ToggleReplay(true)));
        On(actions.exitReplay, () => flow.Ask("leave the replay", () => FlightOnShow, ExitReplay));
    }

    /// <summary>
    /// The net: wherever the game was left, the main menu on its first screen over that screen's view, the picture whole.
    /// A flight on show is left as the menu's own way out leaves it, without filing it; nothing stored is touched.
    /// </summary>
    async Task BackToMainMenu()
    {
        DismissSidebar();
        await SetPlanetStateAsync(ViewOf(FirstScreen) ?? EPlanetDisplayState.INTRO);
        mFlightIsLesson = false;
        game.onboarding.active.value = false;
        game.simState.value = ESimState.SIMULATION_ENDED;
        game.sidebarContent.value = ESidebarContent.MAIN_MENU;
        mainNavigationController.initialViewController = FirstScreen;
        mainNavigationController.StartOver();
        ShowView(mCurrentPlanetDisplayState);
        picture.FadeIn(picture.hold, kPictureFadeSeconds);
        QVButtonAction.inhibit = false;
        await ToggleSidebar(true);
    }
}
