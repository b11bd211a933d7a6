/*
 * Tests the engine's clocks, fixed steps, routines, awaits and seeded runs. Time in the shared
 * host moves only when a test steps it, by 0.1 seconds a frame unless the test changes that, so
 * frame numbers and counts can be stated exactly. Small behaviours at the end record what the
 * clock shows inside the engine's callbacks. Two tests dispose the shared host first and run hosts
 * of their own, so its disposal has to bear a second call.
 */
using System.Collections;

namespace Velmora.Engine.Tests;

public sealed class TimingTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameTime = 0.1f };
    /// <summary>
    /// Must stay below the host: initialisers run in this order, and the object is made while that
    /// host runs.
    /// </summary>
    readonly Stepper stepper = new SceneObject("stepper").Add<Stepper>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Ten seconds at 60 steps a second make 600. At one frame a second only 20 steps fit into a
    /// frame, so ten frames give 200. One step fewer is allowed for rounding.
    /// </summary>
    [Theory]
    [InlineData(5, 600)]
    [InlineData(30, 600)]
    [InlineData(144, 600)]
    [InlineData(1, 200)]
    public void FixedStepsKeepUpWithTheClockUnlessFramesAreVeryLong(int framesPerSecond, int steps)
    {
        host.FrameTime = 1f / framesPerSecond;
        host.StepSeconds(10);
        Assert.InRange(stepper.Steps, steps - 1, steps);
        Assert.Equal(1f / 60, stepper.StepTime);
        // The clock still shows the full ten seconds where steps were dropped.
        Assert.Equal(10, Clock.UnscaledTime, 1e-4);
    }

    [Fact]
    public void ARoutineResumesAfterEachKindOfWait()
    {
        List<int> frames = [];
        IEnumerator Nested()
        {
            frames.Add(Clock.FrameCount);
            yield return null;
        }
        IEnumerator Steps()
        {
            yield return Nested();
            frames.Add(Clock.FrameCount);
            yield return Wait.EndOfFrame;
            frames.Add(Clock.FrameCount);
            yield return Wait.Seconds(0.5f);
            frames.Add(Clock.FrameCount);
            yield return Operation.Run(() => 1);
            frames.Add(Clock.FrameCount);
        }

        Routine routine = stepper.StartRoutine(Steps());
        host.StepUntil(() => routine.IsDone);
        // The nested routine starts at once in frame 0 and resumes in 1, where the outer one goes
        // on without losing a frame. The end of the frame is still 1, half a second is five frames
        // of 0.1, and the operation's result arrives in 7.
        Assert.Equal([0, 1, 1, 6, 7], frames);
    }

    [Fact]
    public void ARoutineOutlivesItsComponentsSwitchButNotItsObjects()
    {
        int count = 0;
        IEnumerator Count()
        {
            // Counts resumptions, as the increment comes after the yield.
            for (; ; count++) yield return null;
        }

        stepper.StartRoutine(Count());
        stepper.enabled = false;
        host.Step(3);
        stepper.Owner.Active = false;
        stepper.Owner.Active = true;
        host.Step(3);
        // The three frames with the component disabled count; after the object was switched off
        // and on, the routine stays ended.
        Assert.Equal(3, count);
    }

    [Fact]
    public void AwaitsResumeOnTheMainThreadAndAForgottenFaultIsLogged()
    {
        TaskCompletionSource work = new();
        async Task AwaitWorker()
        {
            await work.Task;
            throw new InvalidOperationException($"thread {Environment.CurrentManagedThreadId}");
        }

        AwaitWorker().Forget();
        Thread worker = new(work.SetResult);
        worker.Start();
        // Once joined, the worker has completed the task, so an empty error list shows that the
        // rest of the method waits for the next frame.
        worker.Join();
        Assert.Empty(host.Errors);
        host.Step();
        Assert.EndsWith($"thread {Environment.CurrentManagedThreadId}", Assert.Single(host.Errors).Message);
    }

    [Fact]
    public void TheClocksStandStillWithinAFrameWhileRealTimeRuns()
    {
        host.Dispose();
        using TickingHost ticking = new();
        // Set before the first frame, so scaled time is half of unscaled time from the start.
        Clock.TimeScale = 0.5f;
        Sampler sampler = new SceneObject("sampler").Add<Sampler>();
        ticking.RunFrame();
        ticking.RunFrame();

        Assert.Equal(sampler.InFrame[..2], sampler.InLateFrame[..2]);
        // Index 2 is real time, which moves on when it is read again within the frame.
        Assert.NotEqual(sampler.InFrame[2], sampler.InLateFrame[2]);
        Assert.Equal(sampler.InFrame[0] * 2, sampler.InFrame[1], 1e-6);
    }

    [Fact]
    public void ARunWithOneSeedRepeats()
    {
        host.Dispose();
        Assert.Equal(Run(7), Run(7));
        // Guards against a result that ignores the seed, which would pass the check above.
        Assert.NotEqual(Run(7), Run(8));

        static string Run(int seed)
        {
            using HeadlessHost run = new(new() { Seed = seed });
            run.Step(30);
            return $"{Dice.Value} {Dice.Range(0, 1000)} {Clock.UtcNow:O} {Clock.Time}";
        }
    }

    sealed class Stepper : SceneBehaviour
    {
        public int Steps;
        public float StepTime;

        /// <summary>
        /// Keeps the DeltaTime seen inside a fixed step, which is the step's length and not the
        /// frame's.
        /// </summary>
        protected override void OnFixedStep() => (Steps, StepTime) = (Steps + 1, Clock.DeltaTime);
    }

    sealed class Sampler : SceneBehaviour
    {
        public float[] InFrame = [], InLateFrame = [];

        protected override void OnFrame() => InFrame = [Clock.Time, Clock.UnscaledTime, Clock.RealTime];
        protected override void OnLateFrame() => InLateFrame = [Clock.Time, Clock.UnscaledTime, Clock.RealTime];
    }

    /// <summary>A clock whose real time moves on by a millisecond at every reading.</summary>
    sealed class TickingHost() : Host(new(), new Ticking())
    {
        sealed class Ticking : ITimeSource
        {
            double seconds;

            /// <summary>
            /// Reading changes the state; UtcNow follows the same seconds without moving them.
            /// </summary>
            public double Seconds => seconds += 1e-3;
            public DateTime UtcNow => ManualTime.DefaultStart.AddSeconds(seconds);
        }
    }
}
