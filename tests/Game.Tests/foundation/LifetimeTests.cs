/*
 * Checks how long singletons, late-update callbacks and tasks live while a headless host drives
 * the frames. xUnit builds a new instance of the class for each test, so a test starts with its
 * own host, and frames advance only when it calls one of the host's Step methods. The nested
 * behaviours are the subjects: Automatic may be created on demand, Placed may only be found, and
 * Late carries no singleton attribute.
 */
using System.Collections;
using com.tavo.Utils;
using QV.Rendering;
using static QV.Rendering.QVGameLoopUtil.ELateUpdateQueue;

namespace Velmora.Game.Tests.Foundation;

public sealed class LifetimeTests : IDisposable
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// The first test has already disposed of the host when this runs, so the host has to accept a
    /// second Dispose.
    /// </summary>
    public void Dispose() => host.Dispose();

    [Fact]
    public void AMissingManagerIsCreatedOnceAndForgottenWithTheHost()
    {
        Automatic created = Singleton<Automatic>.INSTANCE;
        Assert.Same(created, Singleton<Automatic>.INSTANCE);
        Assert.True(created.Owner is { Name: "Singletons", SurvivesSceneLoads: true });
        Assert.Throws<InvalidOperationException>(() => Singleton<Automatic>.INSTANCE = created);

        host.Dispose();
        Assert.False(Singleton<Automatic>.hasInstance);
    }

    [Fact]
    public void APlacedManagerIsFoundButNeverCreated()
    {
        Assert.Null(Singleton<Placed>.INSTANCE);
        Assert.Contains("not allowed to instanciate Placed", Assert.Single(host.Logged).ToString());

        // The object is inactive, so the lookup has to cover inactive objects too.
        Placed placed = new SceneObject("Hidden") { Active = false }.Add<Placed>();
        Assert.Same(placed, Singleton<Placed>.INSTANCE);

        // Clearing the reference forces a new search, which then meets two Placed objects and
        // throws.
        Singleton<Placed>.INSTANCE = null;
        new SceneObject("Second").Add<Placed>();
        Assert.StartsWith("Multiple singleton",
            Assert.Throws<InvalidOperationException>(() => Singleton<Placed>.INSTANCE).Message);
        Assert.Contains("is not a Singleton", Assert.Throws<Exception>(() => Singleton<Late>.INSTANCE).Message);
    }

    [Fact]
    public void TheLateQueueRunsBySlotBeforeOtherLateHandlersAndEndsAtAnException()
    {
        string calls = "";
        // Added before the queue is touched, yet its dot comes last: queued callbacks run ahead of
        // ordinary late handlers.
        new SceneObject("Earlier").Add(new Late { action = () => calls += "." });
        var queue = QVGameLoopUtil.lateUpdateQueue;
        queue.Add(RENDER_TERRAIN, () => calls += "r");
        queue.Add(PELLANE, Twice);
        queue.Add(PELLANE, () => calls += "p");
        queue.Add(PELLANE, Twice);
        host.Step();

        // Takes out only the earlier of the two registrations, so the slot goes from 2p2 to p2.
        // Delegates made from the same local function compare equal, which is how the entry is
        // found.
        queue.Remove(PELLANE, Twice);
        queue.Add(UPDATE_LIGHTS, () => throw new InvalidOperationException());
        Singleton<QVGameLoopUtil>.INSTANCE.printQueue = true;
        host.Step(2);

        // Frame one gives 2p2, r and the dot. In the next two, PELLANE gives p2 and UPDATE_LIGHTS
        // throws before RENDER_TERRAIN is reached, so r is missing while the dot still comes.
        Assert.Equal("2p2r.p2.p2.", calls);
        Assert.Equal(2, host.Errors.Count());
        Assert.Equal(4, host.Logged.Count(entry => entry.ToString().Contains("[Queue]")));

        void Twice() => calls += "2";
    }

    [Fact]
    public void TasksCompleteWithTheirWaitsAndNeverAfterTheirHostIsGone()
    {
        Late owner = new SceneObject("Owner").Add<Late>();
        Task nextFrame = TaskUtils.WaitForNextFrame(), second = TaskUtils.WrapYieldInstruction(Wait.Seconds(1));
        Task orphan = TaskUtils.WrapCoroutine(HalfASecond(), owner, out _);
        // The coroutine dies with its owner, so orphan stays incomplete even after its half second
        // has passed.
        owner.Owner.Destroy();

        host.Step();
        Assert.False(nextFrame.IsCompleted);
        host.Step();
        Assert.Equal((true, false), (nextFrame.IsCompleted, second.IsCompleted));
        host.StepSeconds(1);
        Assert.Equal((true, false), (second.IsCompleted, orphan.IsCompleted));

        static IEnumerator HalfASecond()
        {
            yield return Wait.Seconds(0.5f);
        }
    }

    [Fact]
    public void AFailedDownloadGivesNoBundleAndAMissingFileFaults()
    {
        Task<Bundle?> download = TaskUtils.LoadAssetBundleFromURL("http://127.0.0.1:1/terrain.zip");
        Task<Bundle> missing = TaskUtils.LoadAssetBundleFromFileAsync(Path.Combine(Application.DataFolder, "absent"));
        // Wait(5) blocks for up to five milliseconds per check, which gives the real request time
        // to fail between frames.
        host.StepUntil(() => download.Wait(5), withinSeconds: 100);
        Assert.True(download is { IsCompletedSuccessfully: true, Result: null });
        Assert.IsType<FileNotFoundException>(missing.Exception?.InnerException);
    }

    [Singleton]
    sealed class Automatic : SceneBehaviour;

    [Singleton(allowAutoInstantiation = false)]
    sealed class Placed : SceneBehaviour;

    sealed class Late : SceneBehaviour
    {
        public Action? action;

        protected override void OnLateFrame() => action?.Invoke();
    }
}
