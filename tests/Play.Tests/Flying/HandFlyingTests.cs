/*
 * Tests how the orbiter answers a pilot once the autopilot has let go. The first test holds a real
 * key, while the others write to the stick that TakeOver returns. Attitude is read from the
 * navigation after measured stretches of time, and the last test hands the stick to a scripted
 * pilot for a complete landing.
 */
using Velmora.Engine.Input;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.Autopilot;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Statistics;

namespace Velmora.Play.Tests.Flying;

public class HandFlyingTests : FlightTest
{
    [Fact]
    public void TheRightArrowRollsRightAndStopsAtTheBankLimit()
    {
        var flight = Start();
        Host.FrameTime = 1f / 30;
        Autopilot.SetManual();
        Keyboard.Report(Key.Right, true);
        float steepest = 0;
        // Steps 240 frames, or 8 seconds, recording the steepest bank, since the final reading
        // alone would hide an overshoot.
        for (int frame = 0; frame < 240; frame++, Host.Step())
            steepest = MathF.Max(steepest, flight.Navigation.AttitudeDirection.roll);

        Assert.InRange(flight.Navigation.AttitudeDirection.roll, 52, 58);
        // The bank may swing up to 2 degrees past the range in which it must settle.
        Assert.InRange(steepest, 52, 60);
        Assert.True(flight.Navigation.mVelocity.X > 10, "a right bank turns right");
    }

    [Fact]
    public void FullBackStickPitchesAtFiveDegreesASecondAndTheAttitudeThenHolds()
    {
        var flight = Start();
        var stick = TakeOver(flight);

        stick.Pitch = 1;
        // Gives the pitch rate time to build up, so the second measured next is flown at a steady
        // rate.
        Host.StepSeconds(1.5f);
        Assert.InRange(PitchChangeIn(flight, 1), 4.5f, 5.5f);

        stick.Pitch = 0;
        // Lets the rotation die out before the hold is measured over 5 seconds.
        Host.StepSeconds(2);
        Assert.InRange(PitchChangeIn(flight, 5), -0.5f, 0.5f);
    }

    [Fact]
    public void WithoutAugmentationTheOrbiterGlidesOnHandsOff()
    {
        var flight = Start();
        TakeOver(flight);
        Autopilot.stability.value = EManualAuto.MANUAL;
        // Checks before each step, so the first reading is taken just as augmentation goes off.
        for (int second = 0; second < 10; second++, Host.StepSeconds(1))
            Assert.InRange(flight.Model.mPfdConfig.Acceleration, 0.4f, 1.7f);
    }

    [Theory]
    [InlineData(EGameType.FINAL)]
    [InlineData(EGameType.FULL)]
    public void APilotWhoFollowsTheHeadUpDisplayLandsSafely(EGameType approach)
    {
        var flight = Start(new FlightPlan("KSC33", approach) { Turn = 90 });
        var stick = TakeOver(flight);
        var report = ScriptedPilot.FlyToTheGround(flight, stick);
        Assert.True(report.IsAtLeast(EGrade.SAFE_LANDING), report.ToJson());
    }

    /// <summary>
    /// Advances the flight by the given time and returns the degrees gained, positive for nose up.
    /// </summary>
    float PitchChangeIn(Flight flight, float seconds)
    {
        float before = flight.Navigation.AttitudeDirection.pitch;
        Host.StepSeconds(seconds);
        return flight.Navigation.AttitudeDirection.pitch - before;
    }
}
