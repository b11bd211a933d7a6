using Velmora.Engine.Input;
using Velmora.Engine.UI;
using Velmora.Workbench.Flying;

namespace Velmora.Play.Tests;

/// <summary>The title, watched again from the About screen.</summary>
public class TitleTests
{
    /// <summary>
    /// A player who was shown the cards on the first start, and later taps the title away while the globe is still moving,
    /// gets the menu back over a lit planet: the cards bring the picture back only when they are about to show.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.3f, 3)]
    [InlineData(1f / 60, 0.4f)]
    public void TappedAwayAfterTheCardsTheReplayedTitleLeavesTheMenuInFullLight(float frameTime, float secondsBeforeTap) =>
        FreshGame.Play(host =>
        {
            host.ShowOnboarding();
            host.Click("Skip");
            host.WaitForSidebar();
            host.Click("About");
            InterfaceProbe.Click("Play the title again");
            host.StepUntil(() => ApplicationMain.INSTANCE.awaitsIntroSkip);

            host.FrameTime = frameTime;
            host.StepSeconds(secondsBeforeTap);
            Keyboard.Report(Key.Space, true);
            host.Step(16);
            Keyboard.Report(Key.Space, false);
            host.WaitForSidebar();
            Assert.True(InterfaceProbe.Shows("Credits"));
        });
}
