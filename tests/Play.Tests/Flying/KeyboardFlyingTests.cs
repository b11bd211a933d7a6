/*
 * Lands the final approach at three runways with a simulated pilot who only taps arrow keys.
 */
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.Statistics;

namespace Velmora.Play.Tests.Flying;

/// <summary>Most players fly with the arrow keys, and with nothing else.</summary>
public class KeyboardFlyingTests : FlightTest
{
    [Theory]
    [InlineData("KSC15")]
    [InlineData("EAFB22L")]
    [InlineData("WSSH17")]
    public void APilotWithOnlyTheArrowKeysLandsTheFinalApproach(string runway)
    {
        var flight = Start(new FlightPlan(runway));
        // Set before the pilot is made, which turns its 0.3 s reaction into 6 frames of delay.
        Host.FrameTime = 0.05f;
        Autopilot.SetManual();

        var (report, busiestSecond) = KeyboardPilot.FlyToTheGround(flight);

        TestContext.Current.TestOutputHelper?.WriteLine(report.ToJson());
        // At least one key change shows that the pilot really flew; five is its own limit.
        Assert.InRange(busiestSecond, 1, 5);
        Assert.True(report.IsAtLeast(EGrade.SAFE_LANDING), report.ToJson());
    }
}
