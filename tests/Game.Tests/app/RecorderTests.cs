/*
 * Tests the Replay recorder, a ring of fixed capacity that overwrites its oldest frame when full,
 * and ReplayFrame.Lerp, which blends two frames. The ring tests stamp each frame with its index as
 * time, so GetFrames shows which frames survived and in what order.
 */
using TAVO;

namespace Velmora.Game.Tests.App;

public class RecorderTests
{
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(3, new[] { 0, 1, 2 })]
    [InlineData(4, new[] { 1, 2, 3 })]
    [InlineData(6, new[] { 3, 4, 5 })]
    public void TheRingKeepsTheLatestFramesInOrder(int recorded, int[] kept)
    {
        var recorder = new Replay(3);
        for (int time = 0; time < recorded; time++)
            recorder.Record(new Replay.ReplayFrame { time = time });

        // Counts every recording, not what is kept: after 6 recordings into 3 slots it is 6, while
        // times 3, 4 and 5 remain.
        Assert.Equal(recorded, recorder.frame);
        Assert.Equal(kept, recorder.GetFrames().Select(frame => (int)frame.time));
    }

    [Fact]
    public void AFlightsWorthOfFramesWrapsTheRingOnce()
    {
        var recorder = new Replay(10_000);
        // The inclusive bound records 10,001 frames, one more than fits, so only time 0 is lost.
        for (int time = 0; time <= 10_000; time++)
            recorder.Record(new Replay.ReplayFrame { time = time });

        Assert.Equal(Enumerable.Range(1, 10_000), recorder.GetFrames().Select(frame => (int)frame.time));
    }

    [Fact]
    public void BlendingMovesTheReadingsButTakesTextsAndEventsFromTheEarlierFrame()
    {
        var (a, b) = (Frame(0, "OGS"), Frame(4, "FLARE"));
        var blend = Replay.ReplayFrame.Lerp(a, b, 0.75f);

        Assert.Equal((3, 3, 3, 3), (blend.time, blend.hudConfig.altitude, blend.pfdConfig.Mach, blend.pfdConfig.AltitudeDot));
        // The blended offset is 0.003; a float near 6.4 million moves in steps of 0.5, so the
        // position must be blended in double.
        Assert.Equal(6_378_137.003, blend.vehicleConfig.VehiclePosition.x, 1e-6);
        Assert.Equal(30, blend.flightdeck.stick.EulerAngles.X, 0.01f);
        Assert.Equal("OGS", blend.hudConfig.taemPhase);
        Assert.Same(a.particleActions, blend.particleActions);
        // A factor beyond 1 stops at the later frame; extrapolating would give 6.
        Assert.Equal(4, Replay.ReplayFrame.Lerp(a, b, 1.5f).hudConfig.altitude);

        static Replay.ReplayFrame Frame(float value, string phase) => new()
        {
            time = value,
            hudConfig = new() { altitude = value, taemPhase = phase },
            pfdConfig = new() { Mach = value, AltitudeDot = value },
            vehicleConfig = new() { VehiclePosition = new double3(6_378_137 + value / 1000.0, 0, 0) },
            flightdeck = new() { stick = Quaternion.Euler(10 * value, 0, 0) },
            particleActions = [default],
        };
    }
}
