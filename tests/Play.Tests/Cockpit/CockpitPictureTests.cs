/*
 * Renders the cockpit and counts green display pixels, to show that a paused view does not flicker
 * between frames and that a failed head-up display vanishes entirely.
 */
using QV.DataBinding;
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.FlightConfiguration.Failures;

namespace Velmora.Play.Tests.Cockpit;

public class CockpitPictureTests
{
    [Fact]
    public void APausedViewIsTheSameOnOddAndEvenFramesAndAFailedDisplayLeavesNoTrace()
    {
        using var host = Pictures.Host();
        new Flight(host, new FlightPlan("EAFB22L")).DescendTo(10_000);
        // With time stopped, any difference between two frames comes from the drawing alone.
        Clock.TimeScale = 0;
        host.Draw(6);
        // Each call draws a frame before counting, so the two counts come from one odd and one
        // even frame.
        int[] lit = [PhosphorPixels(), PhosphorPixels()];
        Assert.InRange(lit[0], 50, 5000);
        Assert.Equal(lit[0], lit[1], 2.0);

        QVState.global.settings.newFlight.failures.instruments.value = EInstruments.NO_HUD;
        Assert.Equal(0, PhosphorPixels());
        Assert.Empty(host.Errors);

        // Above the glare shield, whose lamps are green too.
        int PhosphorPixels()
        {
            host.Draw();
            return host.Screen.GetPixels().Skip(640 * 80).Count(pixel => pixel.G > pixel.R + 60 && pixel.G > pixel.B + 50);
        }
    }
}
