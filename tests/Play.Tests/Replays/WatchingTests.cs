/*
 * Flies landings, enters the replay and checks what a viewer sees: the length of the film, the
 * orbiter's place in the picture, the tyre smoke, and the control bar. FlightTest supplies the
 * host and the flights. Watch makes a short recording and enters its replay for the tests of the
 * controls, while the film test flies to the end and opens the replay from the sidebar. Mouse
 * input goes through Drag, which steps the game between moves so that each one is seen.
 */
using com.tavo.Geodesy;
using QV.Rendering;
using TAVO;
using Velmora.Engine.Graphics;
using Velmora.Engine.Input;
using Velmora.Engine.UI;
using Velmora.Play.Tests.Flying;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game;

namespace Velmora.Play.Tests.Replays;

public class WatchingTests : FlightTest
{
    const UniversalWheelLandingGear.ParticleAction.Type SmokeStarts = UniversalWheelLandingGear.ParticleAction.Type.PLAY;

    static bool IsRunning => Game.simState == ESimState.REPLAY_RUNNING;

    /// <summary>
    /// Evaluated anew on each enumeration, so the emitters are those that the three wheels have at
    /// that moment.
    /// </summary>
    static IEnumerable<Velmora.Engine.Particles.ParticleEmitter> TyreSmoke =>
        Enumerable.Range(0, 3).SelectMany(wheel => UniversalWheelLandingGear.GetWheelDataByIndex(wheel).mSmokeParticleFx);

    [Theory]
    [InlineData("KSC33", EGameType.FULL)]
    [InlineData("WSSH17", EGameType.FINAL)]
    public void LeftAloneAReplayIsAFilmOfTheLanding(string runway, EGameType approach)
    {
        var flight = Start(new(runway, approach)).Until(_ => Flight.HasEnded);
        var frames = flight.Model.ReplayFrames!;
        var takes = Film.Takes(frames);
        Assert.InRange(takes.Count, 12, 50);
        // Each take but the last runs for more than 3 seconds, less one recorded frame of 1/12 s,
        // measured up to the first frame of the next take.
        Assert.All(takes[..^1], take => Assert.True(frames[take.Last + 1].time - frames[take.First].time > 3 - 1f / 12));
        // A replay recorded by a real flight must pass the same check for problems that a replay
        // file would have to.
        Assert.Null(new SerializableReplay { replayMetadata = flight.Model.mReplayMetadata, replayData = frames }.FindProblem());

        Host.WaitForSidebar();
        Host.Click("Watch the replay");
        // Five steps of 1/60 s make one recorded frame, and the film ends ten steps before the
        // full count. With 1000 frames and nothing played yet that is 4990 / 60 = 83.2 seconds
        // from now. It is worked out before the loop, while the clock and the replay position
        // belong together.
        float expectedEnd = Clock.Time + (5 * frames.Length - 10 - flight.Model.ReplayFrame()) / 60;
        // The first recorded frame in which smoke starts stands for touchdown; First throws if the
        // flight recorded none.
        float touchdown = frames.First(frame => frame.particleActions.Any(action => action.type == SmokeStarts)).time;
        var (smokedBefore, smokedAfter) = (false, false);
        while (IsRunning)
        {
            Host.Step();
            AssertVehicleIsInThePicture(flight);
            bool smoking = TyreSmoke.Any(emitter => emitter.IsPlaying);
            // Smoke between 30 seconds and 1 second before touchdown counts as too early. The last
            // second before it is not judged.
            smokedBefore |= smoking && TavoTime.SimulatedTime is var time && time > touchdown - 30 && time < touchdown - 1;
            smokedAfter |= smoking && TavoTime.SimulatedTime >= touchdown;
        }
        // The end is noticed only between host steps, so it may be one frame time out.
        Assert.Equal(expectedEnd, Clock.Time, Host.FrameTime);
        Assert.Equal((false, true), (smokedBefore, smokedAfter));

        AssertScrubbingShowsWhatWasFlown(flight, frames);
    }

    [Fact]
    public void TheBarPausesScrubsAndLeaves()
    {
        var model = Watch();
        Scrub(0.5f);
        Assert.True(IsRunning);
        // The replay runs on after the drag, so the position may already be a little past the
        // half.
        Assert.InRange(Game.display.replayPosition.value, 0.49f, 0.55f);

        Host.Click("Pause");
        Scrub(0.25f);
        Host.Step(5);
        // Paused, so five more steps must not move it from where the drag left it.
        Assert.Equal(0.25f, Game.display.replayPosition.value, 0.01f);

        Host.Click("Done");
        Host.WaitForSidebar();
        Assert.Equal(ESimState.SIMULATION_ENDED, Game.simState.value);

        Enter();
        // Entering again resumes at the place left behind, plus the second that Enter plays.
        Assert.InRange(Game.display.replayPosition.value, 0.25f, 0.35f);
        Host.Tap(Key.Enter);
        Host.Click("Back to the start");
        Assert.Equal((false, 0f), (IsRunning, model.ReplayFrame()));
    }

    [Fact]
    public void ThePlayerTakesTheCameraFromTheDirectorAndGivesItBack()
    {
        Watch();
        Action[] waysToTakeOver =
        [
            () => Drag(new(600, 400), new(700, 400)),
            () => Mouse.ReportScroll(1),
            () => Host.Tap(Key.V),
            () => Host.Click("Chase"),
            () => Host.Click("Tower"),
        ];
        foreach (var takeOver in waysToTakeOver)
        {
            Host.StepSeconds(1);
            // The director must hold the camera at the start of each round, which also shows that
            // the click on the knob in the round before gave it back.
            Assert.True(Pellane.INSTANCE.controlCamera);
            takeOver();
            Host.Step(2);
            Assert.False(Pellane.INSTANCE.controlCamera);
            Host.StepSeconds(1);
            Mouse.ReportClick(InterfaceProbe.Reveal(InterfaceProbe.Find("Knob")));
        }
    }

    /// <summary>An emitter under each tyre's smoke, to see what the replay does with them.</summary>
    static void AssertVehicleIsInThePicture(Flight flight)
    {
        // A camera inside the vehicle cannot show it from outside, so those views are not judged.
        if (Game.display.cameraIsInternal) return;
        // Viewport coordinates run from 0 to 1 across the picture. The orbiter's position must
        // keep a tenth away from each edge and lie more than 25 units in front of the camera.
        var seen = Camera.Main!.WorldToViewport(flight.Orbiter.Transform.Position);
        Assert.True(seen is { X: > 0.1f and < 0.9f, Y: > 0.1f and < 0.9f, Z: > 25 },
            $"{Pellane.INSTANCE.shot} has the orbiter at {seen} after {TavoTime.SimulatedTime} s");
    }

    void AssertScrubbingShowsWhatWasFlown(Flight flight, Replay.ReplayFrame[] frames)
    {
        var (model, gear) = (flight.Model, flight.Gear);
        var random = new Random(1);
        for (int jump = 0; jump < 200; jump++)
        {
            // The upper bound is exclusive, so the jumps reach up to the last frame but one.
            int index = random.Next(frames.Length - 1);
            // A whole multiple of the steps per frame lands exactly on a recorded frame, so the
            // values can be compared with the recording without blending two frames.
            model.SetReplayFrame(index * Film.StepsPerFrame, true);
            Host.Step();

            var flown = frames[index].vehicleConfig;
            var node = model.orbiterRigidbody.Require<FixedPositionNode>();
            Assert.InRange((node.fixedPosition - flown.VehiclePosition).Length(), 0, 0.001);
            // Compares the direction that each rotation turns the Z axis to, because a quaternion
            // and its negative are the same rotation with different numbers.
            Assert.InRange(Vector3.Distance(node.fixedRotation * Vector3.UnitZ, flown.VehicleRotation * Vector3.UnitZ), 0, 1e-5);
            Assert.Equal(flown.NoseGear.deployment, gear.mNoseDeploy, 0.02f);
            Assert.Equal(flown.Chute.data, gear.ChuteBehaviour.replayData.data);
            Assert.Equal(flown.LeftElevonDeflection, model.outputChannels.LeftElevonDeflection);
            Assert.Equal(frames[index].hudConfig, model.HUD.mHudConfig);
            Assert.Equal(frames[index].pfdConfig, model.mPfdConfig);
            AssertVehicleIsInThePicture(flight);
        }
    }

    OrbiterImplementation Watch()
    {
        var model = Start().DescendTo(5000).Model;
        // Set after the descent, so the flight itself still runs at the host's earlier frame time.
        Host.FrameTime = 1f / 30;
        Enter();
        return model;
    }

    void Enter()
    {
        QV.DataBinding.QVState.global.actions.enterReplay.PerformAction();
        Host.StepSeconds(1);
    }

    void Scrub(float share)
    {
        Rect track = InterfaceProbe.Find("Groove").ScreenRect;
        // Presses at nine tenths of the track and lets go at the wanted share: on a track 200
        // wide, a share of 0.25 drags from 180 to 50.
        Drag(new(track.X + 0.9f * track.Width, track.Center.Y), new(track.X + share * track.Width, track.Center.Y));
    }

    void Drag(Vector2 from, Vector2 to)
    {
        Mouse.ReportMove(from);
        Mouse.ReportButton(MouseButton.Left, true);
        // Five moves at 0, 1/4, 1/2, 3/4 and the end, each followed by a game step. The button is
        // released only after the last move has been seen.
        for (int step = 0; step <= 4; step++)
        {
            Mouse.ReportMove(Vector2.Lerp(from, to, step / 4f));
            Host.Step();
        }
        Mouse.ReportButton(MouseButton.Left, false);
        Host.Step();
    }
}
