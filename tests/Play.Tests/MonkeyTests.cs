using Velmora.Workbench.Monkeying;

namespace Velmora.Play.Tests;

public class MonkeyTests
{
    [Fact]
    public void TenMinutesOfRandomPlayBreakNothing()
    {
        var (passed, report) = Monkey.Play(seed: 1, minutes: 10);

        Assert.True(passed, report);
    }

    /// <summary>A day of play, an hour to a seed, side by side on every core the machine can spare.</summary>
    [Fact]
    public void TwentyFourHoursOfRandomPlayBreakNothing()
    {
        var report = new StringWriter();

        bool passed = MonkeyTroop.Play(MonkeyTroop.ParseRange("2001-2024"), minutes: 60, jobs: 0, report);

        Assert.True(passed, report.ToString());
    }
}
