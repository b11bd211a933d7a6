/*
 * Drives the running program through a whole first session by mouse and keyboard, and follows it
 * by its log. A rehearsal on a headless host first records where the buttons stand, because the
 * window can only be clicked by position. The desktop then clicks those places, each wait on a log
 * line holding the script back until the game has got there. After the window closes, a second
 * headless host reads the same data folder to show that the flight was saved.
 */
using Velmora.Engine.Input;
using Velmora.Engine.UI;
using Velmora.Workbench.Flying;

namespace Velmora.Play.Tests;

/// <summary>The real program in a real window, with nothing but a mouse and a keyboard.</summary>
public class FirstFlightTests
{
    /// <summary>Where each label was clicked in a rehearsal without a window, in pixels from the bottom left.</summary>
    readonly Dictionary<string, Vector2> places = [];

    [Fact]
    public void ANewPlayerFliesFromTheTitleToTheDebriefAndFindsTheFlightAtTheNextStart()
    {
        using var desktop = VirtualDesktop.OpenOrSkip();
        using var game = new RunningProgram();
        // Must come before the first click, which looks its label up in the places found here.
        Rehearse();
        game.Start(desktop.Display);
        string window = desktop.Do("search --sync --onlyvisible --name Velmora");
        desktop.Do($"windowfocus --sync {window}");

        game.WaitForLog("[TitleSequence] starting audio");
        game.WaitForLog("[PushViewController] ONBOARDING", () => desktop.Do("key space"));
        game.WaitForLog("Cleanup Task", () => Click("Next"));
        game.WaitForLog("[PushViewController] HOME");
        game.WaitForLog("from INTRO to GAME", () => Click("Quick flight"));
        game.WaitForLog("to SIMULATION_RUNNING");
        // The arrow stays down for the whole flight and is let go once the debrief has come, so
        // the flight ends without any steering.
        desktop.Do("keydown Up");
        game.WaitForLog("[PushViewController] DEBRIEF");
        desktop.Do("keyup Up");
        game.WaitForLog("from GAME to INTRO", () => Click("Main menu"));
        game.WaitForLog("[PushViewController] STATISTICS", () => Click("Statistics"));
        desktop.Close(window);
        Assert.Equal(0, game.ExitCode());
        Assert.DoesNotContain(game.Output, line => line.Contains("Exception:") || line.Contains("Error:"));

        // Sharing the data folder is what lets the new host see the flight just flown.
        using var nextStart = new HeadlessHost(new() { DataFolder = game.DataFolder.FullName }) { FrameTime = 0.1f };
        nextStart.ShowHome();
        nextStart.Click("Statistics");
        Assert.Equal("1", CareerTests.FigureBeside("Flights"));

        // Places are measured from the bottom and the mouse from the top, so a label 100 pixels up
        // is clicked at the default height less 100.
        void Click(string label) =>
            desktop.Do($"mousemove --window {window} {places[label].X:0} {Window.DefaultHeight - places[label].Y:0} click 1");
    }

    /// <summary>
    /// Walks the same screens as the real run and notes each button while it is on show. The
    /// sidebar waits come first so that a button is not noted while still sliding in.
    /// </summary>
    void Rehearse()
    {
        using var host = new HeadlessHost { FrameTime = 0.2f };
        host.ShowOnboarding();
        Note("Next");
        host.Click("Skip");
        host.WaitForSidebar();
        Note("Statistics");
        Note("Quick flight");
        host.Click("Quick flight");
        Keyboard.Report(Key.Up, true);
        host.StepUntil(() => InterfaceProbe.Shows("Main menu"), withinSeconds: 120);
        host.WaitForSidebar();
        Note("Main menu");

        void Note(string label) => places[label] = InterfaceProbe.Reveal(InterfaceProbe.Find(label));
    }
}
