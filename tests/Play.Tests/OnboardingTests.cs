/*
 * Plays the introductory cards and the first flight as a newcomer would, with mouse clicks and
 * arrow keys. Each test hands its games to FreshGame, which runs every one in its own process on a
 * profile that starts empty, so a second game sees only what the first one saved. The landing test
 * closes a loop: GapToClose reads the head-up display, a queue delays the answer, and Tap turns it
 * into key presses.
 */
using QV.UI;
using Velmora.Engine.Input;
using Velmora.Engine.UI;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.Game.Display;
using static Velmora.Scenes.Screens.Branches;

namespace Velmora.Play.Tests;

public class OnboardingTests
{
    const string FirstCard = "No engines, one chance";
    /// <summary>
    /// At the landing test's 0.05 s a frame, the reaction takes 0.25 s and a tap cycle 0.6 s.
    /// </summary>
    const int ReactionFrames = 5, FramesPerTap = 12;
    const float MemorySeconds = 0.25f, LookAheadSeconds = 1;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void ANewPlayerPagesThroughByMouseFliesAtOnceAndIsNotShownTheCardsAgain(int width, int height) => FreshGame.Play(
        host =>
        {
            host.Resize(width, height);
            host.ShowOnboarding();
            Assert.True(Scene.Find<QVUINavigationController>()!.backButton.disabled);
            host.Click("Next");
            host.StepSeconds(0.5f);
            Assert.False(InterfaceProbe.Shows(FirstCard));
            host.Click("Previous");
            host.StepSeconds(0.5f);
            Assert.True(InterfaceProbe.Shows(FirstCard) && !InterfaceProbe.Shows("Previous"));

            while (InterfaceProbe.Shows("Next")) host.Click("Next");
            host.Click("Roger", "Quick flight");
            host.WaitForFlight();
            host.StepSeconds(3);
            var navigation = ApplicationMain.INSTANCE.orbiterImpl.mNavigation;
            Assert.InRange(navigation.EquivalentAirspeedKnots, 280, 320);
            Assert.InRange(navigation.AttitudeDirection.pitch, -20, -10);
        },
        host =>
        {
            // This second game starts on the same profile, so finding the sidebar in place of the
            // cards shows that the first game's progress was saved.
            host.ShowTitle();
            Mouse.ReportClick(Window.Size / 2);
            host.WaitForSidebar();
            Assert.True(InterfaceProbe.Shows("Quick flight"));
        });

    /// <summary>What many newcomers do: away from the cards as their flight fades in, and off on a quick flight in the dark.</summary>
    [Fact]
    public void AQuickFlightTakenWhileTheSkippedCardsAreStillDarkIsShownWhole() => FreshGame.Play(host =>
    {
        host.ShowTitle();
        host.StepUntil(() => ApplicationMain.INSTANCE.opacity > 0);
        Mouse.ReportClick(Window.Size / 2);
        host.StepUntil(() => game.onboarding.playAnimation && ApplicationMain.INSTANCE.opacity < 1);
        host.Click("Skip");
        host.StepSeconds(2);
        // The screen must still be dark here, or the quick flight below would not start in the
        // situation under test.
        Assert.True(ApplicationMain.INSTANCE.opacity < 1);

        host.Click("Quick flight");
        host.WaitForFlight();
        host.StepSeconds(5);
        Assert.Equal((1f, 0f, false), (ApplicationMain.INSTANCE.opacity, display.sidebarVisible.value, game.onboarding.active.value));
        Assert.Equal(QV.DataBinding.QVState.Game.ESimState.SIMULATION_RUNNING, game.simState.value);
    });

    [Fact]
    public void DoingJustWhatTheCardsSayWithTheArrowKeysLandsTheFirstFlight() => FreshGame.Play(host =>
    {
        host.ShowOnboarding();
        host.Click("Skip", "Quick flight");
        host.WaitForFlight();
        host.FrameTime = 0.05f;
        var orbiter = ApplicationMain.INSTANCE.orbiterImpl;
        // Five zeros in the queue delay each gap by five frames before the keys respond to it.
        var seen = new Queue<Vector2>(new Vector2[ReactionFrames]);
        var earlierGap = Vector2.Zero;
        for (int frame = 0; !orbiter.LandingGear.WONG && !Flight.HasEnded; frame++, host.Step())
        {
            var gap = GapToClose(orbiter.HUD.mHudConfig);
            // The gap is projected one second ahead. The earlier gap trails the present one, by
            // 0.5 when the gap grows by 2 degrees a second, and 0.5 / 0.25 gives that rate back.
            seen.Enqueue(gap + (gap - earlierGap) / MemorySeconds * LookAheadSeconds);
            earlierGap = Vector2.Lerp(earlierGap, gap, host.FrameTime / MemorySeconds);
            Tap(seen.Dequeue(), phase: frame % FramesPerTap / (float)FramesPerTap);
        }
        // A zero gap exceeds no threshold, so this releases all four arrow keys before the
        // rollout.
        Tap(Vector2.Zero, phase: 0);
        host.FrameTime = 0.2f;
        host.StepUntil(() => display.showScoreOverlay || Flight.HasEnded, withinSeconds: 120);
        Assert.True(score.starCount.value >= 1, $"{score.Grading.value}, {score.Failure.value}");
    });

    [Fact]
    public void OpenedAgainItFollowsItsClipAndADoubleClickLeadsBackToAboutOnly() => FreshGame.Play(host =>
    {
        host.ShowHome();
        approach.flightType.value = QV.DataBinding.QVState.FlightConfiguration.Approach.EFlightType.ORBIT;
        host.Click("About", "How to land");
        host.WaitForOnboarding();
        host.Click("Next", "Next");

        var orbiter = ApplicationMain.INSTANCE.orbiterImpl;
        host.StepUntil(() => orbiter.HUD.mHudConfig.roll > 13.9f);
        host.Step();
        var eye = orbiter.HUD.PilotPOVTransform;
        // The right axis dips by the sine of the bank, so the arcsine gives the bank of the
        // pilot's eye, to be compared with the roll on the display.
        Assert.InRange(MathF.Asin(-eye.Right.Y) * Scalar.RadToDeg, 13, 14);
        Assert.InRange(eye.EulerAngles.Y, 327, 333);

        InterfaceProbe.Click("Back");
        // The second click follows after three frames, as in a double click. It must not lead one
        // page further back than About.
        host.Step(3);
        host.Click("Back");
        host.WaitForSidebar();
        Assert.True(InterfaceProbe.Shows("Credits"));
        Assert.Equal((EPlanetDisplayState.INTRO, false), (display.planetDisplayState.value, game.onboarding.active.value));
        Assert.Equal(TimeSpan.FromMinutes(30), newFlight.startTime.value.TimeOfDay);
    });

    /// <summary>From the flight-path symbol to where the cards want it, in degrees.</summary>
    static Vector2 GapToClose(TAVO.HudBehaviour.HudConfig hud)
    {
        const float UnitsPerDegree = 140, SettlingDegrees = -0.4f;
        // In the rollout a gap of -2 below 180 knots makes Tap press the up key, which lowers the
        // nose.
        if (hud.showRolloutSpeed)
            return new(0, hud.airspeed < 180 ? -2 : 0);
        // Before the final flare the guidance symbol gives the gap: 280 units are 2 degrees. In
        // the flare the wings are levelled and the path, pitch plus symbol offset, is led to 0 or,
        // at 210 knots and below, to -0.4. With pitch 3 and offset -490 the path is -0.5, which
        // leaves a gap of 0.1.
        return hud.taemPhase != "FNLFLR"
            ? hud.guidance / UnitsPerDegree
            : new(-hud.roll / 5, (hud.airspeed > 210 ? 0 : SettlingDegrees) - hud.pitch - hud.velocityVector.Y / UnitsPerDegree);
    }

    /// <summary>The wider the gap, the longer the press.</summary>
    static void Tap(Vector2 gap, float phase)
    {
        // The threshold rises through the cycle from 0.2 to about 4.4. A gap of 1 degree holds the
        // key for the first five of twelve frames, one under 0.2 never presses it, and one above
        // 4.4 holds it throughout.
        float least = 0.2f + 5 * phase * phase;
        Keyboard.Report(Key.Right, gap.X > least);
        Keyboard.Report(Key.Left, gap.X < -least);
        Keyboard.Report(Key.Down, gap.Y > least);
        Keyboard.Report(Key.Up, gap.Y < -least);
    }
}
