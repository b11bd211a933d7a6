/*
 * Starts lessons through the same state and actions as the tutorials screen, then checks who holds
 * roll and pitch and how the flight ends. StartLesson brings the game from the home screen into
 * the running lesson and wraps that flight for the tests. One test flies six lessons to the ground
 * with the scripted pilot; the other watches the eighth lesson swap its controls on the way down.
 */
using QV.DataBinding;
using TAVO;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.Autopilot;
using static QV.DataBinding.QVState.FlightConfiguration;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Statistics;

namespace Velmora.Play.Tests.Flying;

/// <summary>The lessons as a pupil takes them from the tutorials screen, flying only what each one hands over.</summary>
public class LessonTests : FlightTest
{
    /// <summary>
    /// The last two values say who holds roll and pitch at the start: lesson 2 gives the pupil the
    /// roll and leaves the pitch to the autopilot.
    /// </summary>
    [Theory]
    [InlineData(ETutorial.TUTORIAL_2, EGameType.FINAL, EManualAuto.MANUAL, EManualAuto.AUTO)]
    [InlineData(ETutorial.TUTORIAL_3, EGameType.FINAL, EManualAuto.AUTO, EManualAuto.MANUAL)]
    [InlineData(ETutorial.TUTORIAL_6, EGameType.FULL, EManualAuto.MANUAL, EManualAuto.AUTO)]
    [InlineData(ETutorial.TUTORIAL_7, EGameType.FULL, EManualAuto.AUTO, EManualAuto.MANUAL)]
    [InlineData(ETutorial.TUTORIAL_8, EGameType.FULL, EManualAuto.MANUAL, EManualAuto.AUTO)]
    [InlineData(ETutorial.TUTORIAL_9, EGameType.FULL, EManualAuto.MANUAL, EManualAuto.MANUAL)]
    public void APupilWhoFollowsTheHeadUpDisplayLandsEachLessonSafely(
        ETutorial lesson, EGameType approach, EManualAuto roll, EManualAuto pitch)
    {
        var flight = StartLesson(lesson);
        // Checked before the pilot takes the stick, so that a lesson set up wrongly fails here and
        // not as a bad landing.
        Assert.Equal((approach, roll, pitch), (Approach.type.value, Autopilot.roll.value, Autopilot.pitch.value));

        Host.FrameTime = 1f / 30;
        var stick = flight.Orbiter.Owner.Add<InputChannelOverride>();
        var report = ScriptedPilot.FlyToTheGround(flight, stick);
        Assert.True(report.IsAtLeast(EGrade.SAFE_LANDING), report.ToJson());
        // A lesson must stay out of the scoring even when it ends in a good landing.
        Assert.Equal(Score.EScoreMode.NO_SCORE_TUTORIAL, QVState.global.score.scoreMode.value);
    }

    [Fact]
    public void TheEighthLessonHandsOverTheNoseAndTakesBackTheRollOnTheGlideSlope()
    {
        var flight = StartLesson(ETutorial.TUTORIAL_8);
        Assert.Equal((EManualAuto.MANUAL, EManualAuto.AUTO), (Autopilot.roll.value, Autopilot.pitch.value));

        // At or past the phase, because a long frame may carry the flight beyond its beginning.
        flight.Until(_ => flight.Navigation.mGuidance.taemPhase >= TAEM_PHASE.OGS);
        // One more frame lets the lesson act on the new phase before the controls are read.
        Host.Step();

        Assert.Equal((EManualAuto.AUTO, EManualAuto.MANUAL), (Autopilot.roll.value, Autopilot.pitch.value));
    }

    static Approach Approach => QVState.global.settings.newFlight.approach;

    /// <summary>Opens the tutorials, chooses the lesson and starts it.</summary>
    Flight StartLesson(ETutorial lesson)
    {
        Host.ShowHome();
        var newFlight = QVState.global.settings.newFlight;
        // Tutorial mode comes first and the lesson is chosen before the start, since the flight is
        // set up from these settings.
        QVState.global.actions.activateTutorialMode.PerformAction();
        newFlight.tutorial.value = lesson;
        QVState.global.actions.startFlight.PerformAction();
        Host.WaitForFlight();
        // Given no plan, because the lesson has already started the flight that this takes hold
        // of.
        return new Flight(Host);
    }
}
