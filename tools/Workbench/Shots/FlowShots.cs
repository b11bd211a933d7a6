/*
 * Brings up moments that need elapsed time or a mouse drag: the title after 56 seconds, and the
 * time screen after its sun has been dragged.
 */
using Velmora.Engine.Desktop;
using Velmora.Engine.Input;
using Velmora.Workbench.Flying;

namespace Velmora.Workbench.Shots;

static class FlowShots
{
    [Shot("title")]
    static void Title(OffscreenHost host)
    {
        host.ShowTitle();
        host.StepSeconds(56);
    }

    [Shot("sun-ring")]
    static void SunRing(OffscreenHost host)
    {
        host.ShowHome();
        host.Click("New flight", "Plan the approach", "Time and date", "Dusk");
        host.StepSeconds(2);
        Mouse.ReportMove(new Vector2(0.5f, 0.55f) * Window.Size);
        Mouse.ReportButton(MouseButton.Left, true);
        // Steps a frame after each move, so the drag arrives as ten small moves, ending at (0.26,
        // 0.35) of the window.
        for (int step = 1; step <= 10; step++, host.Step())
            Mouse.ReportMove(new Vector2(0.5f - 0.024f * step, 0.55f - 0.02f * step) * Window.Size);
        Mouse.ReportButton(MouseButton.Left, false);
        host.StepSeconds(1);
    }
}
