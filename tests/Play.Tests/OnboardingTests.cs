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
}
