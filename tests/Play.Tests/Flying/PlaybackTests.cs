/*
 * Covers the replay of a recorded flight: its timing, its end, seeking, and recordings with almost
 * nothing in them. The tests fly or start a flight, switch the shared simulation state to replay,
 * and compare simulated time, position and the slider with what was recorded. For the short
 * recordings the flight is ended first and the model's frame array is then cut down.
 */
using com.tavo.Geodesy;
using QV.DataBinding;
using TAVO;
using Velmora.Engine.Audio;
using static QV.DataBinding.QVState.Game;

namespace Velmora.Play.Tests.Flying;

public class PlaybackTests : FlightTest
{
    [Fact]
    public void AReplayRetracesTheFlightInRealTimeAndPausesAtItsEnd()
    {
        var flight = Start().DescendTo(9000);
        var node = flight.Model.orbiterRigidbody.Require<FixedPositionNode>();
        // One frame now equals one physics step, so the noted time and position belong to the same
        // step.
        Host.FrameTime = Clock.FixedStep;
        Host.Step();
        var (time, position) = (TavoTime.SimulatedTime, node.fixedPosition);
        Host.StepSeconds(1);

        Game.simState.value = ESimState.REPLAY_RUNNING;
        // Entering the replay has set simulated time back, so the difference is the stretch from
        // there to the noted moment. Arriving on time shows that the replay runs at real speed.
        Host.StepSeconds(time - TavoTime.SimulatedTime);
        Assert.Equal(time, TavoTime.SimulatedTime, 0.005f);
        Assert.InRange((node.fixedPosition - position).Length(), 0, 0.1);

        // The flight went on for one second after the noted moment, so this second uses up the
        // recording.
        Host.StepSeconds(1);
        Assert.Equal(ESimState.REPLAY_PAUSED, Game.simState.value);
        Assert.Equal(1, Game.display.replayPosition.value);

        Game.display.replayPosition.value = 0;
        // No step is taken in between: moving the slider sets the simulated time at once.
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
        // A seek beyond such a recording must neither throw nor move the slider.
        model.SetReplayFrame(3, true);

        Assert.Equal(0, model.MaxReplayFrame());
        Assert.Equal(0, Game.display.replayPosition.value);
    }

    [Fact]
    public void AReplayOfASinglePositionHoldsStillAndSilent()
    {
        var model = Start().DescendTo(9000).Model;
        Game.simState.value = ESimState.SIMULATION_ENDED;
        model.ReplayFrames = model.ReplayFrames![..2];

        Game.simState.value = ESimState.REPLAY_RUNNING;
        Host.Step(5);

        Assert.Equal(ESimState.REPLAY_PAUSED, Game.simState.value);
        Assert.DoesNotContain(Scene.FindAll<SoundSource>(), source => source.IsPlaying);
        // The time must equal the first frame's exactly, so the replay has not advanced in the
        // five steps.
        Assert.Equal(model.ReplayFrames[0].time, TavoTime.SimulatedTime);
    }

    [Fact]
    public void AFlightWithNothingRecordedStaysAtItsDebrief()
    {
        var model = Start().Model;
        Game.simState.value = ESimState.SIMULATION_ENDED;
        model.ReplayFrames = model.ReplayFrames![..1];
        ApplicationMain.ToggleSidebar(true);
        Host.StepSeconds(1);

        // The action is refused with one frame recorded: the state stays ended and the sidebar
        // stays open.
        QVState.global.actions.enterReplay.PerformAction();
        Host.StepSeconds(1);

        Assert.Equal(ESimState.SIMULATION_ENDED, Game.simState.value);
        Assert.Equal(1, Game.display.sidebarVisible.value);
    }

    [Fact]
    public void ASeekPastTheEndStopsThereAndTheSliderSaysSo()
    {
        var model = Start().DescendTo(9000).Model;
        Game.simState.value = ESimState.REPLAY_RUNNING;
        float last = model.MaxReplayFrame();

        model.SetReplayFrame(last + 3, false);

        // The seek is cut back to the last frame, and the running replay pauses there.
        Assert.Equal((last, ESimState.REPLAY_PAUSED), (model.ReplayFrame(), Game.simState.value));
        Assert.Equal(1, Game.display.replayPosition.value);
    }
}
