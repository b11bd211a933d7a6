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
}
