using com.tavo.Geodesy;
using QV.DataBinding;
using TAVO;
using Velmora.Engine.Input;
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
        View.value = view;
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
    public void AFlightAskedForWhileAnotherIsBeingLeftStillStarts()
    {
        StartQuickFlight();
        Main.ShowPlanetState(EPlanetDisplayState.INTRO).Forget();
        host.Step(2);
        State.actions.quickFlight.PerformAction();
        host.StepUntil(() => !Main.gameScene.Active);
        host.WaitForFlight();

        Assert.True(Main.gameScene.Active);
        Assert.Equal(EPlanetDisplayState.GAME, View.value);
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
