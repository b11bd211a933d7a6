using com.tavo.Geodesy;
using TAVO;
using static QV.DataBinding.QVState.Game;

namespace Velmora.Play.Tests.Flying;

public class PlaybackTests : FlightTest
{
    [Fact]
    public void AReplayRetracesTheFlightInRealTimeAndPausesAtItsEnd()
    {
        var flight = Start().DescendTo(9000);
        var node = flight.Model.orbiterRigidbody.Require<FixedPositionNode>();
        Host.FrameTime = Clock.FixedStep;
        Host.Step();
        var (time, position) = (TavoTime.SimulatedTime, node.fixedPosition);
        Host.StepSeconds(1);

        Game.simState.value = ESimState.REPLAY_RUNNING;
        Host.StepSeconds(time - TavoTime.SimulatedTime);
        Assert.Equal(time, TavoTime.SimulatedTime, 0.005f);
        Assert.InRange((node.fixedPosition - position).Length(), 0, 0.1);

        Host.StepSeconds(1);
        Assert.Equal(ESimState.REPLAY_PAUSED, Game.simState.value);
        Assert.Equal(1, Game.display.replayPosition.value);

        Game.display.replayPosition.value = 0;
        Assert.Equal(TavoPhysics.kWarmupTime, TavoTime.SimulatedTime, 0.05f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ARecordingTooShortToPlayIsHarmless(int frames)
    {
        var model = Start().Model;
        Game.simState.value = ESimState.SIMULATION_ENDED;
        model.ReplayFrames = model.ReplayFrames![..frames];

        Game.simState.value = ESimState.REPLAY_RUNNING;
        Host.Step(3);
        model.SetReplayFrame(3, true);

        Assert.Equal(0, model.MaxReplayFrame());
        Assert.Equal(0, Game.display.replayPosition.value);
    }
}
