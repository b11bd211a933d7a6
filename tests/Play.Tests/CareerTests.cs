/*
 * Plays whole careers through the interface to see which flights are filed and what survives a
 * restart. Each function given to FreshGame.Play is one run of the game; the runs share only what
 * was saved, so the later one reads its figures from the screens or from restored state. The
 * helpers wait for a screen to be ready before they click, and that order has to be kept.
 */
using QV.DataBinding;
using TAVO;
using Velmora.Engine.Input;
using Velmora.Engine.UI;
using Velmora.Play.Tests.Flying;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.Game;
using static Velmora.Scenes.Screens.Branches;

namespace Velmora.Play.Tests;

/// <summary>What is kept of a player's flights, played by mouse and keyboard.</summary>
public class CareerTests
{
    [Fact]
    public void LeavingEarlyFilesNothingAndLeavingLaterIsABailoutThatOutlivesTheProcess() => FreshGame.Play(
        host =>
        {
            host.ShowHome();
            FlyAndLeaveAt(host, seconds: 15);
            WaitForHome(host);
            Assert.Equal(0, QVState.global.statistics.numberOfFlightsTotal.value);

            FlyAndLeaveAt(host, seconds: 40);
            // Staying on board must lead back to the flight, from which leaving is asked for a
            // second time. The run ends right after the bailout, so the flight has to be saved by
            // the time the game closes.
            host.Click("Stay on board", "Leave the flight", "Bail out");
        },
        host =>
        {
            host.ShowHome();
            host.Click("Statistics");
            Assert.Equal(("1", "1"), (FigureBeside("Flights"), FigureBeside("Bailouts")));
            Assert.True(InterfaceProbe.Shows("0:00:30"));
        });

    [Fact]
    public void ALandingByHandReachesTheBoardsAndAchievementsAndIsStillThereAfterARestart() => FreshGame.Play(
        host =>
        {
            host.ShowHome();
            host.Click("Quick flight");
            host.WaitForFlight();
            LandWithAGamepad(host);
            host.WaitForSidebar();
            Assert.True(score.starCount > 0, $"{score.Grading}: {score.Failure}");
            host.StepUntil(() => InterfaceProbe.Shows($"{score.NumericalScore.value:#,0}"));
        },
        host =>
        {
            host.ShowHome();
            host.Click("Statistics", "Leaderboards");
            Assert.Equal($"{QVState.global.statistics.lastScore.value:#,0}", FigureBeside("Final approach"));
            host.Click("Back", "Achievements");
            // At least one achievement must be earned: "0 of 25" is ruled out by its first
            // character.
            Assert.Contains(InterfaceProbe.VisibleTexts, text => text.Value.Contains(" of 25") && !text.Value.StartsWith('0'));
            Assert.True(display.showVeteranOptions);
        });

    static void FlyAndLeaveAt(HeadlessHost host, float seconds)
    {
        host.Click("Quick flight");
        host.WaitForFlight();
        host.StepUntil(() => TavoTime.SimulatedTime >= seconds);
        // Escape brings up the sidebar, and the button can be clicked only once that has finished
        // appearing.
        host.Tap(Key.Escape);
        host.WaitForSidebar();
        host.Click("Leave the flight");
    }

    static void LandWithAGamepad(HeadlessHost host)
    {
        var stick = Controllers.Connect(Controller.Gamepad("Pad"))["rightStick"];
        // The assignment gives the host and the pilot the same time step, 1/30 s, so the pilot's
        // reactions fit the frames actually played.
        var pilot = new ScriptedPilot(host.FrameTime = 1f / 30);
        var orbiter = ApplicationMain.INSTANCE.orbiterImpl;
        for (; !orbiter.LandingGear.WONG && !Flight.HasEnded; host.Step())
        {
            var (roll, pull) = pilot.React(orbiter.HUD.mHudConfig);
            stick.Report(new Vector2(PastDeadband(roll), PastDeadband(-pull)));
        }
        stick.Report(Vector2.Zero);
        // With the weight on the nose gear nothing needs steering, so longer frames shorten the
        // roll-out.
        host.FrameTime = 0.2f;
        host.StepUntil(() => Flight.HasEnded, withinSeconds: 120);

        // Undoes a dead band of 0.1: a wish of 0.5 is reported as 0.55, and (0.55 - 0.1) / 0.9
        // gives 0.5 again. Without it small corrections would be swallowed.
        static float PastDeadband(float wish) => 0.1f * Scalar.Sign(wish) + 0.9f * wish;
    }

    /// <summary>The figure in the same row or tile as a label.</summary>
    internal static string FigureBeside(string label) =>
        InterfaceProbe.Find(label).Transform.Parent!.Owner.GetAllInChildren<Text>()
        .First(text => char.IsDigit(text.Value.FirstOrDefault())).Value;

    static void WaitForHome(HeadlessHost host)
    {
        // The content changes before the sidebar is ready for clicks, hence the second wait.
        host.StepUntil(() => game.sidebarContent == ESidebarContent.MAIN_MENU);
        host.WaitForSidebar();
    }
}
