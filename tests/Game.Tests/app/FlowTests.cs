using com.tavo.Geodesy;
using QV.DataBinding;
using TAVO;
using Velmora.Engine.Input;
using Velmora.Engine.UI;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.FlightConfiguration;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game;
using static QV.DataBinding.QVState.Game.Display;

namespace Velmora.Game.Tests;

/// <summary>The main scene, driven through the state tree.</summary>
public sealed class FlowTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameTime = 0.1f };

    static ApplicationMain Main => ApplicationMain.INSTANCE;
    static QVState.Global State => QVState.global;
    static QVState.FlightConfiguration NewFlight => State.settings.newFlight;
    static QVObservableProperty<EPlanetDisplayState> View => State.game.display.planetDisplayState;

    public void Dispose()
    {
        host.Dispose();
        Assert.Empty(host.Errors);
    }

    void Show(EPlanetDisplayState view)
    {
        host.OpenScreenWithView(view);
        host.StepSeconds(3.5f);
    }

    void StartQuickFlight()
    {
        host.ShowHome();
        State.actions.quickFlight.PerformAction();
        host.WaitForFlight();
    }

    void Pause()
    {
        host.Tap(Key.Escape);
        host.WaitForSidebar();
    }

    [Fact]
    public void SkippingTheTitleAtOnceStillShowsTheWorldAndThePauseKeyDoesNothingThere()
    {
        host.ShowHome();
        host.Tap(Key.Escape);
        host.StepSeconds(1);

        Assert.False(QV.Rendering.BlitToScreen.INSTANCE.blackout);
        Assert.Equal((ESimState.SIMULATION_PAUSED, 1), (State.game.simState.value, State.game.display.sidebarVisible.value));
    }

    [Fact]
    public void TheIntroCanBeWatchedToItsEndAndPlayedAgain()
    {
        host.ShowHome();
        host.FrameTime = 2;
        State.actions.replayIntro.PerformAction();
        host.StepUntil(() => Main.awaitsIntroSkip);
        host.StepUntil(() => Main.mIntroAnimtations is null, 300);
        Assert.Equal(0, State.game.display.sidebarVisible.value);

        host.Tap(Key.Enter);
        host.WaitForSidebar();
        Assert.Equal(1, State.settings.introHasBeenSkipped.value);
    }

    /// <summary>The approach screens leave the camera on the horizon, which from the home view's height shows only stars.</summary>
    [Fact]
    public void BackFromAnApproachTheHomeViewLooksAtThePlanet()
    {
        host.ShowHome();
        Show(EPlanetDisplayState.APPROACH_SELECTION);
        Show(EPlanetDisplayState.INTRO);

        var frame = FixedReferenceFrame.INSTANCE;
        Vector3 toCentre = Vector3.Normalize(frame.fixedToSceneWorldRotation * -(Vector3)frame.fixedOrigin);
        float radius = (float)(Math.Asin(frame.geoid.a / frame.fixedOrigin.Length()) * Scalar.RadToDeg);
        float offAxis = MathF.Acos(Vector3.Dot(toCentre, Main.planetCamera.Transform.Forward)) * Scalar.RadToDeg;
        Assert.InRange(offAxis, 0, radius);
    }

    /// <summary>Metres east, up and north from the view's centre to the scene's origin, where the camera stands.</summary>
    static Vector3 CameraOffset()
    {
        var frame = FixedReferenceFrame.INSTANCE;
        var centre = ApplicationMain.PlanetState.mCurrentCenter;
        double3 middle = frame.geoid.GeodeticToEcef(centre.x, centre.y, centre.z);
        return Quaternion.Inverse(frame.geoid.LocalFrameRotationAt(middle)) * (Vector3)(frame.fixedOrigin - middle);
    }

    [Fact]
    public void TurningTheCameraDuringTheSwingToAnApproachDoesNotChangeWhereTheSwingGoes()
    {
        host.ShowHome();
        Show(EPlanetDisplayState.APPROACH_SELECTION);
        Show(EPlanetDisplayState.INTRO);
        Vector3[] ends = new Vector3[2];
        foreach (bool turning in new[] { false, true })
        {
            host.OpenScreenWithView(EPlanetDisplayState.APPROACH_SELECTION);
            Keyboard.Report(Key.L, turning);
            host.StepSeconds(1);
            Keyboard.Report(Key.L, false);
            host.StepSeconds(0.9f);
            ends[turning ? 1 : 0] = CameraOffset();
            Show(EPlanetDisplayState.INTRO);
        }

        Assert.InRange(Vector3.Distance(ends[0], ends[1]), 0, 100);
    }

    /// <summary>The engine reports a yaw of -10° as 350°, from which a turn by the angles' numbers would go almost all the way round.</summary>
    [Fact]
    public void TheSwingToAnApproachTurnsTheCameraTheShortWay()
    {
        host.ShowHome();
        Show(EPlanetDisplayState.APPROACH_SELECTION);
        var rig = Main.introRotation;
        foreach (Key key in new[] { Key.J, Key.L, Key.L })
        {
            if (rig.LocalEulerAngles.Y is > 180 and < 355)
                break;
            Keyboard.Report(key, true);
            host.Step(5);
            Keyboard.Report(key, false);
            host.Step();
        }
        Assert.InRange(rig.LocalEulerAngles.Y, 180, 355);
        Show(EPlanetDisplayState.SETTINGS);

        host.OpenScreenWithView(EPlanetDisplayState.APPROACH_SELECTION);
        float swept = 0;
        Vector3 last = rig.Forward;
        for (int frame = 0; frame < 25; frame++)
        {
            host.Step();
            swept += MathF.Acos(Math.Clamp(Vector3.Dot(last, rig.Forward), -1, 1)) * Scalar.RadToDeg;
            last = rig.Forward;
        }
        Assert.InRange(swept, 0, 30);
    }

    [Fact]
    public void PresetsPutTheSunWhereTheyPromiseAtEverySite()
    {
        host.ShowHome();
        Show(EPlanetDisplayState.TIME_AND_DATE);
        (ETimeOfDay Preset, float Lowest, float Highest)[] promises =
            [(ETimeOfDay.DAWN, -0.3f, 5.5f), (ETimeOfDay.DAY, 10, 90),
                (ETimeOfDay.DUSK, -0.3f, 5.5f), (ETimeOfDay.NIGHT, -90, -10)];
        foreach (var site in Enum.GetValues<ESite>())
        {
            NewFlight.approach.site.value = site;
            foreach (var (preset, lowest, highest) in Enumerable.Repeat(promises, 8).SelectMany(round => round))
            {
                NewFlight.startTime.value = NewFlight.startTime.value.AddDays(-170);
                NewFlight.timeOfDayPreset.value = preset;
                var sun = Main.astronomy.GetSunDirection(NewFlight.startTime.value.Ticks);

                Assert.InRange(90 - Vector3.Angle(sun, Main.selectedLandingSite.Transform.Up), lowest, highest);
                Assert.Equal(preset, NewFlight.timeOfDayPreset.value);
            }
        }
    }

    [Fact]
    public void WindLimitsAreReckonedFromTheSelectedRunway()
    {
        host.ShowHome();
        NewFlight.approach.runway.value = EWsshRunway.WSSH17;
        var wind = NewFlight.wind;
        (float Knots, float From, string Flags)[] cases =
            [(30, 180, "head"), (12, 0, "tail"), (12, 270, "late"), (16, 90, "cross late"), (26, 224, "head cross late")];
        foreach (var (knots, from, flags) in cases)
        {
            (wind.speed.value, wind.direction.value) = (knots, from);
            (bool Set, string Name)[] limits =
                [(wind.headwindLimit, "head"), (wind.tailwindLimit, "tail"),
                    (wind.crosswindLimit, "cross"), (wind.lateChute, "late")];

            Assert.Equal(flags, string.Join(' ', limits.Where(limit => limit.Set).Select(limit => limit.Name)));
        }
    }

    [Fact]
    public void TheOrbitViewLooksDownOnTheVehiclesMarker()
    {
        host.ShowHome();
        (NewFlight.approach.orbit.longitude.value, NewFlight.approach.orbit.phase.value) = (170, 150);
        Show(EPlanetDisplayState.ORBIT);
        var frame = FixedReferenceFrame.INSTANCE;
        var vehicle = Main.orbitRing.Children[0].Children[0].Children[2].Children[0];
        var marker = frame.geoid.EcefToGeodetic(frame.FixedPositionForSceneTransform(vehicle));

        Assert.Equal(170, marker.x, 0.1);
        Assert.Equal(-double.Parse(NewFlight.approach.orbit.latitude), marker.y, 0.3);
        Assert.Equal("°S", NewFlight.approach.orbit.latitudeUnit.value);
        Show(EPlanetDisplayState.SITE_SELECTION);
        Assert.False(Main.orbitRing.Owner.Active);
    }

    [Fact]
    public void TheFirstQuickFlightIsTheEasyOneAndLaterOnesAreDrawn()
    {
        StartQuickFlight();
        Assert.Equal((EEafbRunway.EAFB22L, ETimeOfDay.DAY), (NewFlight.approach.runway.value, NewFlight.timeOfDayPreset.value));
        Assert.False(NewFlight.isRandomFlight);

        HashSet<Enum> runways = [];
        for (int flight = 0; flight < 4; flight++)
        {
            Pause();
            State.actions.restartQuickFlight.PerformAction();
            host.WaitForFlight();
            runways.Add(NewFlight.approach.runway.value);
            Assert.InRange(
                Scalar.DeltaAngle(QV.Physics.QVSceneRunwayReference.current.EulerAngles.Y, NewFlight.wind.direction), -91, 91);
            Assert.InRange(Main.orbiterImpl.mNavigation.AltitudeFt, 8000, 14000);
        }
        Assert.True(NewFlight.isRandomFlight && runways.Count > 1);
        Assert.Equal(0, State.statistics.numberOfFlightsTotal.value);
    }

    [Fact]
    public void TheGroundIsFittedToTheSiteBeforeTheOrbiterIsSetUpThere()
    {
        StartQuickFlight();

        var lines = host.Logged.Select(entry => entry.Message).ToList();
        int fitted = lines.FindIndex(line => line.StartsWith("Elevation offset for site"));
        Assert.InRange(fitted, 0, lines.FindIndex(line => line.StartsWith("Orbiter init")));
    }

    [Fact]
    public void WithoutARunwayTheHeadUpDisplayStopsAtItsOutlineAndKeepsTheRest()
    {
        StartQuickFlight();
        var hud = Main.orbiterImpl.HUD;
        var runway = QV.Physics.QVSceneRunwayReference.current;
        hud.mHudConfig.pitch = hud.mHudConfig.normalAcceleration = 99;

        QV.Physics.QVSceneRunwayReference.current = null!;
        Assert.Throws<NullReferenceException>(hud.MakeHudConfig);
        QV.Physics.QVSceneRunwayReference.current = runway;

        Assert.NotEqual(99, hud.mHudConfig.pitch);
        Assert.Equal(99, hud.mHudConfig.normalAcceleration);
    }

    [Fact]
    public void ThePauseKeyDoesNotSlipACountingFlightToTheAutopilot()
    {
        StartQuickFlight();
        host.StepUntil(() => State.score.scoreMode == Score.EScoreMode.REGULAR);
        Pause();
        State.settings.autopilot.SetFullAuto();
        host.Tap(Key.Escape);
        host.StepSeconds(1);
        Assert.True(Main.Paused);

        State.actions.resumeAutopilot.PerformAction();
        host.WaitForFlight();
        Assert.Equal(Score.EScoreMode.ZERO_AUTOPILOT, State.score.scoreMode.value);
    }

    [Fact]
    public void ADoubleClickOnResumeDoesNotBringTheSidebarBack()
    {
        StartQuickFlight();
        Pause();
        State.actions.resume.PerformAction();
        host.Step();
        Mouse.ReportClick(new Vector2(Window.Width - 5, 200));
        host.WaitForFlight();
        host.StepSeconds(1);

        Assert.Equal(0, State.game.display.sidebarVisible.value);
    }

    [Fact]
    public void APointerHeldOnTheSidebarAsItLeavesDoesNotBringItBack()
    {
        StartQuickFlight();
        Pause();

        // On the title line, which belongs to the menu's own area.
        Vector2 title = new(Window.Width - State.game.display.sidebarWidth / 2, Window.Height - 48);
        Mouse.ReportMove(title);
        Mouse.ReportButton(MouseButton.Left, true);
        host.Step();
        State.actions.resume.PerformAction();
        host.Step();
        Assert.InRange(State.game.display.sidebarVisible.value, 0.5f, 0.99f);
        Mouse.ReportMove(title + new Vector2(40, 0));
        Mouse.ReportButton(MouseButton.Left, false);
        host.WaitForFlight();
        host.StepSeconds(1);

        Assert.Equal(0, State.game.display.sidebarVisible.value);
    }

    [Fact]
    public void AResumeOvertakenByTheSidebarComingBackKeepsTheFlightPaused()
    {
        StartQuickFlight();
        Pause();
        State.actions.resume.PerformAction();
        host.Step(2);
        ApplicationMain.ToggleSidebar(true).Forget();
        host.StepSeconds(2);

        Assert.Equal((ESimState.SIMULATION_PAUSED, 1f), (State.game.simState.value, State.game.display.sidebarVisible.value));
    }

    /// <summary>Caught while a slide still runs, a drag moves the sidebar first and the screen after the slide is over.</summary>
    [Fact]
    public void ADragThatGoesBackAfterMovingTheSidebarLeavesTheSidebarWhole()
    {
        host.ShowHome();
        host.FrameTime = 1f / 60;
        var menu = Engine.Scene.Find<QV.UI.QVUINavigationController>()!;
        foreach (string key in new[] { "ABOUT", "CREDITS" })
        {
            menu.PushViewController(new Velmora.Scenes.Screens.Screen(key).Controller, immediate: false);
            host.StepSeconds(0.5f);
        }
        menu.PopViewController();
        host.Step();
        Assert.True(menu.isSliding);

        Vector2 title = new(Window.Width - State.game.display.sidebarWidth / 2, Window.Height - 48);
        Mouse.ReportMove(title);
        Mouse.ReportButton(MouseButton.Left, true);
        host.Step();
        for (int frame = 0; frame < 30; frame++)
        {
            Mouse.ReportMove(title + new Vector2(frame < 20 ? 30 : 30 + 0.6f * State.game.display.sidebarWidth, 0));
            host.Step();
        }
        Assert.True(State.game.display.sidebarVisible < 1 && menu.position > 0.5f);
        Mouse.ReportButton(MouseButton.Left, false);
        host.StepSeconds(1);

        Assert.Equal(("HOME", 1f), (menu.currentViewController!.Name, State.game.display.sidebarVisible.value));
    }

    [Fact]
    public void ThePauseMenuDraggedShutComesBackWholeWhenTheFlightFirstAsksAboutTheAutopilot()
    {
        StartQuickFlight();
        host.StepUntil(() => State.score.scoreMode == Score.EScoreMode.REGULAR);
        Pause();
        State.settings.autopilot.SetFullAuto();

        Vector2 title = new(Window.Width - State.game.display.sidebarWidth / 2, Window.Height - 48);
        Mouse.ReportMove(title);
        Mouse.ReportButton(MouseButton.Left, true);
        host.Step();
        Mouse.ReportMove(title + new Vector2(0.7f * State.game.display.sidebarWidth, 0));
        host.Step();
        Assert.True(State.game.display.sidebarVisible < 0.5f);
        Mouse.ReportButton(MouseButton.Left, false);
        host.StepSeconds(1);

        Assert.Equal(
            ("AUTOPILOT_WARNING", 1f, ESimState.SIMULATION_PAUSED),
            (Main.pauseMenu.currentViewController!.Name, State.game.display.sidebarVisible.value, State.game.simState.value));
    }

    /// <summary>
    /// A drag that begins on a button of the screen that a back slides away moves the sidebar, and the button goes with
    /// its screen before the release, which so reaches nothing.
    /// </summary>
    [Fact]
    public void ADragFromAButtonOfAScreenBeingLeftEndsWhenThePointerLifts()
    {
        host.ShowHome();
        host.FrameTime = 1f / 60;
        var menu = Engine.Scene.Find<QV.UI.QVUINavigationController>()!;

        // The menu follows drags that buttons hand it only for the pointer that last let go of the menu itself.
        Mouse.ReportClick(new(Window.Width - State.game.display.sidebarWidth / 2, Window.Height - 48));
        host.Step(2);
        menu.PushViewController(new Velmora.Scenes.Screens.Screen("ABOUT").Controller, immediate: false);
        host.StepSeconds(0.5f);
        var leaving = new Velmora.Scenes.Screens.Screen("CREDITS")
        {
            Rows = [Velmora.Scenes.Screens.Rows.Button("ABOUT", Velmora.Scenes.Screens.Deed.Back)],
        };
        menu.PushViewController(leaving.Controller, immediate: false);
        host.StepSeconds(0.5f);
        menu.PopViewController();
        host.Step();
        Assert.True(menu.isSliding);

        var button = menu.currentViewController!.GetInChildren<QV.UI.QVButton>()!;
        Vector2 at = Velmora.Engine.UI.InterfaceProbe.Reveal(button.Owner.GetInChildren<Velmora.Engine.UI.Graphic>()!);
        Mouse.ReportMove(at);
        Mouse.ReportButton(MouseButton.Left, true);
        host.Step();
        for (int frame = 1; frame <= 3; frame++)
        {
            Mouse.ReportMove(at + new Vector2(20 * frame, 0));
            host.Step();
        }
        Assert.True(State.game.display.sidebarVisible < 1);
        host.StepSeconds(0.5f);
        Assert.False(button.Owner.IsAlive);
        Mouse.ReportButton(MouseButton.Left, false);
        host.StepSeconds(1);

        Assert.Equal(("ABOUT", 1f, false), (menu.currentViewController!.Name, State.game.display.sidebarVisible.value,
            QV.UI.QVButtonAction.inhibit));
    }

    /// <summary>
    /// Forced where no player could go on, with nothing under way that would end it, the game says so in an error and
    /// brings the main menu back on its first screen, the picture whole.
    /// </summary>
    [Theory]
    [InlineData("the pause menu over the home screen")]
    [InlineData("a flight left without its menus")]
    [InlineData("the picture held black")]
    public void TheNetBringsThePlayerStuckAnywhereBackToTheMainMenu(string stuck)
    {
        host.ShowHome();
        if (stuck == "a flight left without its menus")
        {
            State.actions.quickFlight.PerformAction();
            host.WaitForFlight();
            Main.SetPlanetStateAsync(EPlanetDisplayState.INTRO).Forget();
        }
        else if (stuck == "the picture held black")
        {
            Main.picture.Black(Main);
        }
        else
        {
            State.game.sidebarContent.value = ESidebarContent.PAUSE_MENU;
        }
        host.StepSeconds(2);
        Assert.False(FlowHealth.CanGoOn);

        host.StepUntil(() => host.Errors.Any(), withinSeconds: 60);
        Assert.StartsWith(FlowChanges.kNetMessage, host.Errors.Single().Message);
        host.StepUntil(() => !Main.flow.underWay && FlowHealth.CanGoOn, withinSeconds: 60);
        Assert.True(InterfaceProbe.Shows("Quick flight"));
        Assert.Equal((1f, false), (Main.opacity, Main.gameScene.Active));
        host.Logged.RemoveAll(entry => entry.IsError);
    }

    [Fact]
    public void AFlightAskedForWhileAnotherIsBeingLeftStillStarts()
    {
        StartQuickFlight();
        State.actions.confirmExitToMainMenu.PerformAction();
        host.Step(2);
        State.actions.quickFlight.PerformAction();
        host.StepUntil(() => !Main.gameScene.Active);
        host.WaitForFlight();

        Assert.True(Main.gameScene.Active);
        Assert.Equal(EPlanetDisplayState.GAME, View.value);
    }

    /// <summary>As the flight's model does when the orbiter has stopped.</summary>
    void ShowDebrief()
    {
        State.game.simState.value = ESimState.SIMULATION_ENDED;
        Main.Paused = true;
        State.game.sidebarContent.value = ESidebarContent.DEBRIEFING_MENU;
        ApplicationMain.ToggleSidebar(true).Forget();
        host.WaitForSidebar();
    }

    void AssertBackInTheMenus()
    {
        host.StepUntil(() => View == EPlanetDisplayState.INTRO);
        host.WaitForSidebar();
        host.StepSeconds(3);
        Assert.Equal(
            (ESimState.SIMULATION_ENDED, ESidebarContent.MAIN_MENU, false, 1f),
            (State.game.simState.value, State.game.sidebarContent.value, Main.gameScene.Active, State.game.display.sidebarVisible.value));
        Assert.Same(Main.planetCamera, Engine.Graphics.Camera.Main);
    }

    /// <summary>
    /// In frames of 0.3 s the buttons' half second of silence is over one frame before the sidebar is gone, which a key or a
    /// click then catches.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDebriefTakesNoKeysOrClicksOnItsWayOut(bool byKey)
    {
        StartQuickFlight();
        ShowDebrief();
        int restarts = 0;
        State.actions.restartFlight.OnActionPerformed += _ => restarts++;
        host.FrameTime = 0.3f;
        State.actions.confirmExitToMainMenu.PerformAction();
        host.Step();
        Assert.True(QV.UI.QVButtonAction.inhibit && State.game.display.sidebarVisible > 0);

        if (byKey)
            Keyboard.Report(Key.Enter, true);
        else
        {
            Vector2 edge = new(Window.Width - 5, Window.Height / 2);
            Assert.Null(Engine.UI.PointerRouter.ObjectAt(edge)?.GetInParents<SidebarScaler>());
            Mouse.ReportClick(edge);
        }
        host.Step();
        Keyboard.Report(Key.Enter, false);
        host.FrameTime = 0.1f;

        Assert.Equal(0, restarts);
        AssertBackInTheMenus();
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(-0.3f)]
    public void ARestartAndALeavingThatOverlapEndInTheMenus(float restartAfter)
    {
        StartQuickFlight();
        Pause();
        if (restartAfter < 0)
        {
            State.actions.restartFlight.PerformAction();
            host.StepSeconds(-restartAfter);
        }
        State.actions.confirmExitToMainMenu.PerformAction();
        if (restartAfter > 0)
        {
            host.StepSeconds(restartAfter);
            State.actions.restartFlight.PerformAction();
        }

        AssertBackInTheMenus();
    }

    /// <summary>Frames of 0.1 s are all slow, so each wait for a steady frame rate runs its full 60 frames.</summary>
    [Fact]
    public void ARestartDuringTheFadeInHoldsTheNewFlightForItsOwnWait()
    {
        StartQuickFlight();
        Main.picture.Black(Main.orbiter);
        Main.orbiter.Reinitialize();
        host.Step(30);
        Main.orbiter.Reinitialize();
        State.game.display.showSpinner.value = true;

        // The first wait and its half second of black are over by now, the second wait is not.
        host.Step(45);
        Assert.Equal((true, 0f), (State.game.display.showSpinner.value, Main.opacity));

        host.Step(20);
        Assert.False(State.game.display.showSpinner);
        host.StepSeconds(1.5f);
        Assert.Equal(1, Main.opacity);
    }

    [Fact]
    public void LeavingTheLessonBeforeItsFlightShowsBringsThePictureBack()
    {
        host.ShowHome();
        var menu = Engine.Scene.Find<QV.UI.QVUINavigationController>()!;
        menu.PushViewController(Velmora.Scenes.Screens.OnboardingScreens.Again().Controller, immediate: false);

        // Pushed while the lesson still slides in, the next screen leaves it mid-fade and without its clean-up.
        host.StepUntil(() => Main.opacity < 1);
        Assert.True(menu.isSliding);
        menu.PushViewController(new Velmora.Scenes.Screens.Screen("KEYS").Controller, immediate: false);
        host.StepSeconds(3);

        Assert.Equal((1f, false), (Main.opacity, Main.gameScene.Active));
    }

    [Fact]
    public void SettingsOpenedWhileTheLessonFadesOutStartNoFlightBeneathThem()
    {
        host.ShowHome();
        var menu = Engine.Scene.Find<QV.UI.QVUINavigationController>()!;
        menu.PushViewController(Velmora.Scenes.Screens.OnboardingScreens.Again().Controller, immediate: false);

        host.StepUntil(() => !menu.isSliding && Main.opacity < 1);
        menu.settingsButton.ButtonClicked();
        host.StepSeconds(3);

        Assert.Equal(EPlanetDisplayState.SETTINGS, View.value);
        Assert.Equal((1f, false), (Main.opacity, Main.gameScene.Active));
    }

    /// <summary>
    /// The settings are opened while the lesson still slides in, a minimise having cleared the buttons' pause: the lesson,
    /// covered as it arrives, starts no flight beneath them.
    /// </summary>
    [Fact]
    public void SettingsOpenedAsTheLessonSlidesInStartNoFlightBeneathThem()
    {
        host.ShowHome();
        host.Click("About");
        var menu = Engine.Scene.Find<QV.UI.QVUINavigationController>()!;
        InterfaceProbe.Click("How to land");
        host.StepUntil(() => menu.isSliding);
        InputDevices.ReportFocusLost();
        host.SetPaused(true);
        host.SetPaused(false);
        menu.settingsButton.ButtonClicked();
        host.StepSeconds(10);

        Assert.Equal(EPlanetDisplayState.SETTINGS, View.value);
        Assert.Equal((1f, false), (Main.opacity, Main.gameScene.Active));
    }

    public enum Overtaking { TitleCutAsItFadesIn, FlightRestartedAsItFadesIn, FlightLeftAsItFadesIn, SkippedAsTheLessonFadesIn }

    /// <summary>
    /// One fade takes the picture over from another that is under way: once black for the change that the later one makes, the
    /// picture stays black until that change brings it back, and then it is whole.
    /// </summary>
    [Theory]
    [InlineData(Overtaking.TitleCutAsItFadesIn)]
    [InlineData(Overtaking.FlightRestartedAsItFadesIn)]
    [InlineData(Overtaking.FlightLeftAsItFadesIn)]
    [InlineData(Overtaking.SkippedAsTheLessonFadesIn)]
    public void APictureOvertakenGoesDarkOnceAndComesBackWhole(Overtaking order)
    {
        Func<bool> done = Overtake(order);
        var seen = new List<float>();
        for (float limit = 120; !(done() && Main.opacity == 1); host.Step(), limit -= host.FrameTime)
        {
            Assert.True(limit > 0, $"Still waiting, picture at {Main.opacity}");
            seen.Add(Main.opacity);
        }

        var afterBlack = seen.SkipWhile(opacity => opacity > 0).ToList();
        Assert.NotEmpty(afterBlack);
        Assert.All(afterBlack.Zip(afterBlack.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"{pair} in {string.Join(" ", afterBlack)}"));
    }

    /// <summary>Starts a fade of the picture, overtakes it, and tells when the change that overtook it is over.</summary>
    Func<bool> Overtake(Overtaking order)
    {
        switch (order)
        {
            case Overtaking.TitleCutAsItFadesIn:
                host.ShowTitle();
                host.StepUntil(() => Main.opacity > 0.3f);
                Mouse.ReportClick(Window.Size / 2);
                return () => State.game.onboarding.playAnimation;
            case Overtaking.SkippedAsTheLessonFadesIn:
                host.ShowTitle();
                Mouse.ReportClick(Window.Size / 2);
                host.StepUntil(() => State.game.onboarding.active && Main.opacity > 0);
                InterfaceProbe.Click("Skip");
                return () => View == EPlanetDisplayState.INTRO && State.game.display.sidebarVisible == 1;
            default:
                StartQuickFlight();
                State.actions.restartFlight.PerformAction();
                host.StepUntil(() => Main.opacity > 0 && Main.opacity < 1 && !State.game.display.showSpinner);
                if (order == Overtaking.FlightRestartedAsItFadesIn)
                {
                    State.actions.restartFlight.PerformAction();
                    return () => State.game.simState == ESimState.SIMULATION_RUNNING;
                }
                State.actions.confirmExitToMainMenu.PerformAction();
                return () => View == EPlanetDisplayState.INTRO && State.game.display.sidebarVisible == 1;
        }
    }

    /// <summary>The clean-up of a lesson left while its flight shows ends with the screen, and lets go of the buttons.</summary>
    [Fact]
    public void ALessonPutAwayDuringItsCleanUpLeavesTheButtonsAlive()
    {
        host.ShowHome();
        host.Click("About", "How to land");
        host.WaitForOnboarding();
        InterfaceProbe.Click("Skip");
        host.StepUntil(() => Main.opacity < 1);

        State.game.sidebarContent.value = ESidebarContent.PAUSE_MENU;
        host.StepSeconds(1);
        State.game.sidebarContent.value = ESidebarContent.MAIN_MENU;
        host.StepSeconds(1);
        Assert.False(QV.UI.QVButtonAction.inhibit);

        host.WaitForSidebar();
        Assert.Equal((EPlanetDisplayState.INTRO, false), (View.value, Main.gameScene.Active));
        Assert.True(InterfaceProbe.Shows("Credits"));
    }

    [Fact]
    public void TheDemonstrationGivesTheControlsBackAndReturnsToTheViewItCameFrom()
    {
        host.ShowHome();
        State.actions.startAutolandDemo.PerformAction();
        host.WaitForFlight();
        Assert.True(State.settings.autopilot.fullAuto);

        Pause();
        State.actions.exitToMainMenu.PerformAction();
        host.StepUntil(() => View == EPlanetDisplayState.INTRO);
        host.WaitForSidebar();
        Assert.Equal((QVState.Settings.EPilot.PLAYER, false), (State.settings.pilot.value, State.settings.autopilot.auto.value));
        Assert.Same(Main.planetCamera, Engine.Graphics.Camera.Main);
    }

    [Fact]
    public void AtFiveFramesASecondTheFlightKeepsToTheClockAndTheCamerasGoRound()
    {
        host.FrameTime = 0.2f;
        State.settings.view.newFlightCameraMode.value = ECameraMode.VAB;
        StartQuickFlight();
        Assert.Equal(ECameraMode.TOWER, State.game.display.cameraMode.value);
        host.Tap(Key.V);
        Assert.Equal(ECameraMode.PPOV, State.game.display.cameraMode.value);

        float before = TavoTime.SimulatedTime;
        host.StepSeconds(10);
        Assert.Equal(before + 10, TavoTime.SimulatedTime, 0.05f);
    }
}
