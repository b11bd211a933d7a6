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
    const float ReactionSeconds = 0.2f, TapSeconds = 0.25f;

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
            host.ShowTitle();
            host.Tap(Key.Space);
            host.WaitForSidebar();
            Assert.True(InterfaceProbe.Shows("Quick flight"));
        });

    [Fact]
    public void DoingJustWhatTheCardsSayWithTheArrowKeysLandsTheFirstFlight() => FreshGame.Play(host =>
    {
        host.ShowOnboarding();
        host.Click("Skip", "Quick flight");
        host.WaitForFlight();
        host.FrameTime = 0.05f;
        var orbiter = ApplicationMain.INSTANCE.orbiterImpl;
        while (!orbiter.LandingGear.WONG && !Flight.HasEnded)
        {
            var wish = AdviceOfTheCards(orbiter.HUD.mHudConfig);
            host.StepSeconds(ReactionSeconds);
            Hold(wish);
            host.StepSeconds(TapSeconds);
            Hold(Vector2.Zero);
        }
        host.FrameTime = 0.2f;
        host.StepUntil(() => display.showScoreOverlay || Flight.HasEnded, withinSeconds: 120);
        File.AppendAllText("/tmp/start/land.txt", $"{score.Grading.value} {score.Failure.value} {score.MaingearTouchdownDetails.VerticalSpeed} {score.MaingearTouchdownDetails.Airspeed} {score.MaingearTouchdownDetails.DistanceToTouchdownZone} {score.MaingearTouchdownDetails.DistanceToCenterline} nose {score.NosegearTouchdownDetails.Airspeed} {score.NosegearTouchdownDetails.SlapdownPitchRate} {score.NosegearTouchdownDetails.MaximumDistanceToCenterline}\n");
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
        Assert.InRange(MathF.Asin(-eye.Right.Y) * Scalar.RadToDeg, 13, 14);
        Assert.InRange(eye.EulerAngles.Y, 327, 333);

        InterfaceProbe.Click("Back");
        host.Step(3);
        host.Click("Back");
        host.WaitForSidebar();
        Assert.True(InterfaceProbe.Shows("Credits"));
        Assert.Equal((EPlanetDisplayState.INTRO, false), (display.planetDisplayState.value, game.onboarding.active.value));
        Assert.Equal(TimeSpan.FromMinutes(30), newFlight.startTime.value.TimeOfDay);
    });

    /// <summary>Where the flight-path symbol should go, in radii of its circle.</summary>
    static Vector2 AdviceOfTheCards(TAVO.HudBehaviour.HudConfig hud)
    {
        const float UnitsPerDegree = 140, Radius = 40;
        if (hud.showRolloutSpeed)
            return new(0, hud.airspeed < 180 ? -2 : 0);
        if (hud.altitude > 70)
            return hud.guidance / Radius;
        float belowHorizon = -(hud.pitch * UnitsPerDegree + hud.velocityVector.Y) / Radius;
        return new(-hud.roll / 2, belowHorizon - 1.5f);
    }

    static void Hold(Vector2 wish)
    {
        Keyboard.Report(Key.Right, wish.X > 1);
        Keyboard.Report(Key.Left, wish.X < -1);
        Keyboard.Report(Key.Down, wish.Y > 1);
        Keyboard.Report(Key.Up, wish.Y < -1);
    }
}
