using QV.DataBinding;
using Velmora.Engine.Input;
using Velmora.Engine.UI;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.Game.Display;

namespace Velmora.Play.Tests;

/// <summary>Two requests of the flow close together, in orders that random play found, end where the player can go on.</summary>
public class DeadEndTests
{
    /// <summary>As long as the monkey gives a game to come right, at its slowest pace.</summary>
    const float SecondsToRecover = 60;

    /// <summary>
    /// A newcomer skips the cards and, while the lesson's flight is still being left in the dark, asks for a new flight and
    /// then, on the home screen still on show, for a quick one: the new flight's screen arrives as the quick flight starts.
    /// </summary>
    [Fact]
    public void ANewFlightAskedForInTheDarkAndAQuickFlightAfterItEndWhereThePlayerCanGoOn() => FreshGame.Play(host =>
    {
        host.ShowOnboarding();
        host.FrameTime = 0.3f;
        InterfaceProbe.Click("Skip");
        host.Step(6);
        Assert.Equal(0, ApplicationMain.INSTANCE.opacity);
        InterfaceProbe.Click("New flight");
        host.Step(2);
        InterfaceProbe.Click("Quick flight");

        EndsWhereThePlayerCanGoOn(host);
    });

    /// <summary>
    /// On About, the keys screen and a lesson asked for within a few milliseconds, a minimise between them clearing the
    /// buttons' pause: the lesson opens over the keys screen, and when it is put away its flight must go with it.
    /// </summary>
    [Fact]
    public void ALessonOpenedOverTheKeysScreenTakesItsFlightAwayWhenPutAway() => FreshGame.Play(host =>
    {
        host.ShowHome();
        host.Click("About");
        host.FrameTime = 0.004f;
        InterfaceProbe.Click("Keys and buttons");
        host.Step(4);
        InputDevices.ReportFocusLost();
        host.SetPaused(true);
        host.SetPaused(false);
        host.Step(4);
        InterfaceProbe.Click("How to land");
        host.FrameTime = 0.1f;
        host.WaitForOnboarding();
        Assert.True(QVState.global.game.onboarding.active);

        host.Click("Back");
        EndsWhereThePlayerCanGoOn(host);
        Assert.False(QVState.global.game.onboarding.active);
    });

    /// <summary>
    /// While the new flight's view is still being set up, the player goes back, opens About, asks for the title again and
    /// then for the settings. The settings' own view is asked for while the title takes the menus away, so it no longer
    /// applies then; once the title is skipped, the settings must still come back over their view.
    /// </summary>
    [Fact]
    public void AScreenThatArrivedAsTheMenusWentAwayStandsOverItsViewWhenTheyReturn() => FreshGame.Play(host =>
    {
        host.ShowHome();
        host.FrameTime = 0.004f;
        host.Click("New flight");
        host.Tap(Key.Escape);
        host.WaitForSlide();
        host.Click("About");
        InterfaceProbe.Click("Play the title again");
        host.Step(2);
        Assert.True(ApplicationMain.INSTANCE.flow.underWay, "the new flight's view has already been set up");
        InterfaceProbe.Click("Open settings");
        host.StepUntil(() => ApplicationMain.INSTANCE.awaitsIntroSkip && QVState.global.game.display.sidebarVisible == 0);
        host.FrameTime = 0.1f;
        host.Tap(Key.Space);

        EndsWhereThePlayerCanGoOn(host);
        Assert.True(QVState.global.game.display.planetDisplayState == EPlanetDisplayState.SETTINGS, FlowHealth.Summary);
    });

    static void EndsWhereThePlayerCanGoOn(HeadlessHost host)
    {
        host.Step(3);
        for (float left = SecondsToRecover; ApplicationMain.INSTANCE.flow.underWay || !FlowHealth.CanGoOn; left -= host.FrameTime)
        {
            Assert.True(left > 0, $"No way on after {SecondsToRecover} s: {FlowHealth.Summary}");
            host.Step();
        }
        host.StepSeconds(5);
        Assert.True(FlowHealth.CanGoOn, FlowHealth.Summary);
    }
}
