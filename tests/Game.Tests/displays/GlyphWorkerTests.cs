/*
 * Checks the worker that runs a render delegate in the background: Start begins a run, Latest is
 * that run's task and Runs counts them. One test holds a run open with an event, so that a second
 * Start is refused while the first is surely unfinished. The other fails the first run and lets
 * the second succeed.
 */
using TAVO;

namespace Velmora.Game.Tests.Displays;

public class GlyphWorkerTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task ARunThatIsAwaitedEndsWithItsWorkAndOneAtATimeMayRun()
    {
        using var release = new ManualResetEventSlim();
        var worker = new GlyphRenderBehaviour.Worker(() => release.Wait(Patience));
        worker.Start();

        Task run = worker.Latest;
        Assert.False(run.IsCompleted);
        Assert.False(worker.IsCompleted);
        Assert.Throws<InvalidOperationException>(worker.Start);

        release.Set();
        await run.WaitAsync(Patience, TestContext.Current.CancellationToken);
        Assert.True(worker.IsCompleted);
        Assert.Equal(1, worker.Runs);
    }

    [Fact]
    public async Task AFailedRunShowsInItsTaskAndTheNextRunClearsIt()
    {
        int calls = 0;
        var worker = new GlyphRenderBehaviour.Worker(() =>
        {
            if (++calls == 1)
                throw new KeyNotFoundException("no such glyph");
        });

        worker.Start();
        // Polling waits without awaiting the failed task, so the exception first surfaces in the
        // assertion below.
        SpinWait.SpinUntil(() => worker.IsCompleted, Patience);
        await Assert.ThrowsAsync<KeyNotFoundException>(() => worker.Latest);

        worker.Start();
        await worker.Latest.WaitAsync(Patience, TestContext.Current.CancellationToken);
        Assert.True(worker.Latest.IsCompletedSuccessfully);
        Assert.Equal(2, worker.Runs);
    }
}
