/*
 * Checks the life cycle of scene objects and components: the order of their callbacks, activation,
 * destruction, searches, templates, scene loads and transforms. Probe components write each
 * callback into the shared calls list, and Calls returns that list as one string and empties it,
 * so each comparison covers only what happened since the last. The host's Step runs frames, in
 * which starting, stepping and delayed destruction take place. Creation and enabling can also
 * happen at once, inside Add or a change of Active.
 */
namespace Velmora.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASceneIsCreatedInCallOrderThenTreeOrderBeforeAnythingStarts()
    {
        // Restoring follows the order of the roots, though a gets its probe last. Creating and
        // enabling then go component by component, with EarlyProbe ahead through its call order,
        // and starting waits until all are enabled.
        SceneLoader.LoadNow(new(() =>
        {
            SceneObject first = new("a");
            new SceneObject("b").Add(new Probe(calls));
            new SceneObject("early").Add(new EarlyProbe(calls));
            first.Add(new Probe(calls));
        }));
        host.Step();

        Assert.Equal(
            "a restored, b restored, early restored, early created, early enabled, a created, a enabled, b created, b enabled, "
                + "early started, a started, b started, early step, a step, b step, early frame, a frame, b frame, "
                + "early late, a late, b late",
            Calls());
    }

    [Fact]
    public void CreationWaitsForTheFirstActivationAndSeesTheWholeSubtreeActive()
    {
        SceneObject parent = new("parent") { Active = false }, child = parent.Child("child");
        bool childWasActive = false;
        // Records the child's state at the moment the parent is created, which shows whether
        // activation reaches the subtree before the first callback.
        parent.Add(new Probe(calls) { WhenCreated = () => childWasActive = child.IsActiveInScene });
        // A disabled component is still created on activation, but gets no enabled call.
        child.Add(new Probe(calls) { enabled = false });
        Assert.Equal("parent restored, child restored", Calls());

        // The first activation creates; switching off and on again only disables and enables.
        parent.Active = true;
        parent.Active = false;
        parent.Active = true;

        Assert.True(childWasActive);
        Assert.Equal("parent created, parent enabled, child created, parent disabled, parent enabled", Calls());
    }

    [Fact]
    public void AComponentAddedToAnActiveObjectIsCreatedAndEnabledInsideTheCall()
    {
        new SceneObject("live").Add(new Probe(calls));
        Assert.Equal("live restored, live created, live enabled", Calls());
    }

    [Fact]
    public void AComponentThatDeactivatesItsObjectWhenCreatedIsNeverEnabled()
    {
        SceneObject shy = new("shy");
        // Active is cleared inside the created callback, so whether to enable must be decided
        // after that callback returns. The frame that follows must not start the component either.
        shy.Add(new Probe(calls) { WhenCreated = () => shy.Active = false });
        host.Step();
        Assert.Equal("shy restored, shy created", Calls());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrame()
    {
        SceneObject parent = new("parent");
        // Destroy is called from the frame callback, yet the late callback of the same frame still
        // runs before disabling and destruction.
        Probe probe = parent.Child("child").Add(new Probe(calls) { EachFrame = parent.Destroy });
        // Drops the restored, created and enabled entries, leaving the log to the frames.
        Calls();
        host.Step(2);

        Assert.Equal("child started, child step, child frame, child late, child disabled, child destroyed", Calls());
        Assert.False(probe.IsAlive || probe.Owner.IsAlive);
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void AnExceptionIsLoggedAndTheFrameGoesOn()
    {
        // This probe writes to a list of its own. The sound object comes later in the scene, so
        // its entry shows that the exception did not end the frame.
        new SceneObject("faulty").Add(new Probe([]) { EachFrame = () => throw new InvalidOperationException("broken") });
        new SceneObject("sound").Add(new Probe(calls));
        host.Step();

        Assert.Contains("sound frame", calls);
        LogEntry error = Assert.Single(host.Errors);
        Assert.Contains("broken", error.Message);
        // The trace must still name the callback that threw, so the logged error has to keep the
        // exception's own trace.
        Assert.Contains("OnFrame", error.StackTrace);
    }

    [Fact]
    public void SearchesGoDepthFirstAndSkipInactiveObjectsUnlessAsked()
    {
        SceneObject root = new("root"), hidden = root.Child("hidden");
        hidden.Active = false;
        // Probes are added in the reverse of the expected order, so the results can only follow
        // the tree: root, then hidden with deep below it, then last.
        foreach (SceneObject holder in (SceneObject[])[root.Child("last"), hidden.Child("deep"), root]) holder.Add(new Probe(calls));

        Assert.Equal(["root", "last"], Scene.FindAll<Probe>().Select(probe => probe.Name));
        Assert.Equal(["root", "deep", "last"], root.GetAllInChildren<IRestorable>(true).Select(probe => ((Probe)probe).Name));
        Assert.Null(Scene.FindByName("deep"));
    }

    [Fact]
    public void ATemplateNeverLivesAndItsCopiesAreIndependent()
    {
        Template template = new("copy", root => root.Add(new Probe(calls)));
        Probe prototype = template.Prototype.Require<Probe>();
        host.Step();
        // The prototype is restored only; a frame neither creates nor starts it.
        Assert.Equal("copy restored", Calls());

        Probe first = Template.Instantiate(prototype), second = Template.Instantiate(prototype);
        first.enabled = false;
        Assert.True(second.IsActiveAndEnabled);
        // Both copies are found, even the disabled one, since the search skips inactive objects
        // and not disabled components. The prototype stays out.
        Assert.Equal([first, second], Scene.FindAll<Probe>());
    }

    [Fact]
    public void LoadingASceneKeepsOnlyTheSurvivors()
    {
        SceneLoader.Scenes = [new(() => _ = new SceneObject("new"), "Next")];
        _ = new SceneObject("old");
        _ = new SceneObject("survivor") { SurvivesSceneLoads = true };
        SceneLoad load = SceneLoader.Load("Next");
        // Load returns before the scene is ready, so progress must still be short of 1; the frames
        // below finish it.
        Assert.InRange(load.Progress, 0, 0.99f);

        host.StepUntil(() => load.IsDone);
        // The survivor keeps its place ahead of the new root, and old is gone.
        Assert.Equal(["survivor", "new"], Scene.Roots.Select(root => root.Name));
    }

    [Fact]
    public void ASceneLoadsByIndexAndItsObjectsAreFoundByTag()
    {
        SceneLoader.Scenes = [new(() => { }), new(() => new SceneObject("pad").Child("lamp").Tag = "Light")];
        SceneLoad load = SceneLoader.Load(1);
        host.StepUntil(() => load.IsDone);

        // Path joins the names from the root down with slashes.
        Assert.Equal((1f, "pad/lamp"), (load.Progress, Scene.FindByTag("Light")?.Path));
        Assert.True(DataAsset.Load(new Asset()).Enabled);
    }

    [Fact]
    public void AChildFollowsItsParentAndKeepsItsPlaceWhenSetFree()
    {
        SceneObject parent = new("parent"), child = parent.Child("child", Vector3.Forward);
        Assert.Equal(Vector3.Forward, child.Transform.Position);
        // The child's offset (0, 0, 1) is doubled, turned to (2, 0, 0) and raised by 5, giving (2,
        // 5, 0).
        parent.Transform.SetPose(new(0, 5, 0), Quaternion.Euler(0, 90, 0));
        parent.Transform.LocalScale = new(2);
        Near.Equal(new(2, 5, 0), child.Transform.Position);
        Near.Equal(Vector3.One, child.Transform.InverseTransformPoint(child.Transform.TransformPoint(Vector3.One)));

        // Detaching keeps position, turn and scale in the world, so forward still maps to 2 along
        // X: (2 + 2, 5, 0).
        child.Transform.SetParent(null);
        Near.Equal(new(4, 5, 0), child.Transform.TransformPoint(Vector3.Forward));
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        for (int i = 0; i < 2000; i++) new SceneObject("idle").Add<Idle>();
        // The first ten frames take in starting and other one-time allocations, so that the
        // measured ten show the steady state.
        host.Step(10);
        // Counts this thread only; allocations on other threads would go unnoticed.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The calls since this was last asked.</summary>
    string Calls()
    {
        string all = string.Join(", ", calls);
        calls.Clear();
        return all;
    }

    /// <summary>
    /// Overrides no callback, so the measured frames contain only the engine's own work.
    /// </summary>
    sealed class Idle : SceneBehaviour;

    sealed class Asset : DataAsset
    {
        public bool Enabled;

        protected override void OnEnabled() => Enabled = true;
    }

    [CallOrder(-1)]
    sealed class EarlyProbe(List<string> calls) : Probe(calls);

    /// <summary>
    /// Logs its callbacks under the object's name. Tests that share one list among several probes
    /// can read the order between objects from it.
    /// </summary>
    class Probe(List<string> calls) : SceneBehaviour, IRestorable
    {
        public Action? WhenCreated, EachFrame;

        public void OnRestored() => Note("restored");
        protected override void OnCreated() => Note("created", WhenCreated);
        protected override void OnEnabled() => Note("enabled");
        protected override void OnStarted() => Note("started");
        protected override void OnFixedStep() => Note("step");
        protected override void OnFrame() => Note("frame", EachFrame);
        protected override void OnLateFrame() => Note("late");
        protected override void OnDisabled() => Note("disabled");
        protected override void OnDestroyed() => Note("destroyed");

        void Note(string call, Action? then = null)
        {
            // The entry is written before the action runs, so it stands even if the action throws,
            // and ahead of any calls the action sets off.
            calls.Add($"{Name} {call}");
            then?.Invoke();
        }
    }
}
