/*
 * Follows tweens frame by frame through a log of their callbacks, and checks the curve and
 * wrapping functions. Start logs an update as "from:percent" and completion as "done", so one
 * string shows both values and order.
 */
using QV.UI;

namespace Velmora.Game.Tests;

public sealed class TweenTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameTime = 0.25f };
    readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    QVAnimation Start(float seconds, bool active = true) => QVAnimation.Start(
        new SceneObject("Host") { Active = active }.Add<QVAnimation.DefaultAnimationRunner>(), () => 8,
        (from, t) => calls.Add($"{from}:{t * 100}"), seconds, QVAnimation.CURVE_LINEAR, _onComplete: () => calls.Add("done"));

    [Theory]
    [InlineData(0.5f, true, 3, "8:0 8:0 8:50 8:100 done")]
    [InlineData(0, true, 1, "8:0 8:100 done")]
    [InlineData(0.5f, false, 0, "8:100 done")]
    public void ATweenEndsOneFrameAfterItsLastUpdate(float seconds, bool active, int frames, string expected)
    {
        var tween = Start(seconds, active);
        int stepped = 0;
        for (; !tween.Task.IsCompleted && stepped < 10; stepped++)
            host.Step();

        Assert.Equal((frames, expected), (stepped, string.Join(' ', calls)));
    }

    [Theory]
    [InlineData(true, true, "0:100 done")]
    [InlineData(false, true, "done")]
    [InlineData(false, false, "")]
    public void CancellingDoesWhatItIsAskedAtOnceAndCompletesInTheNextFrame(bool toEnd, bool callHandler, string expected)
    {
        var tween = Start(10);
        calls.Clear();
        tween.Cancel(toEnd, callHandler);
        Assert.False(tween.Task.IsCompleted);

        host.Step();
        Assert.Equal((true, expected), (tween.Task.IsCompleted, string.Join(' ', calls)));
    }

    [Fact]
    public void CurvesAndWrappedRangesGiveTheirKnownValues()
    {
        Assert.Equal(0.578125f, QVAnimation.CURVE_EASE_OUT(0.25f));
        Assert.Equal(0.9375f, QVAnimation.CURVE_EASE_IN_OUT_CUBIC(0.75f));
        Assert.Equal(1.125f, QVAnimation.CURVE_EASE_OUT_OVERSHOOT(0.5f));
        Assert.Equal(0.5f, QVAnimation.ComputeBlendFactor(3, 3));
        // The short way from 170 to -170 is 20 across the seam, a quarter of it 5. Below, 260 to
        // -80 is also 20, and 275 wraps to -85.
        Assert.Equal(175, QVAnimation.LerpMod(170, -170, 0.25, -180, 180));
        Assert.Equal(-85, QVAnimation.LerpMod(260, -80, 0.75, -90, 270));
    }
}
