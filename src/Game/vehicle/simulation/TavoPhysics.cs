/*
 * Keeps the set of enabled physics nodes and advances them by one fixed time step at each engine
 * step. If a warm-up is due, all of it runs inside that step, before the ordinary one, with the
 * autopilot told of it through the global settings.
 */
using com.tavo.Utils;

/// <summary>
/// Steps every <see cref="PhysicsBehaviour"/>, and flies the first seconds of a flight unseen so that it starts in trim.
/// </summary>
[Singleton]
public sealed class TavoPhysics : SceneBehaviour
{
    public const float kWarmupTime = 10f;

    public bool runSimulation = true;
    public bool doWarmup = true;

    /// <summary>
    /// Must not gain a node while StepNodes walks it, since the enumeration would then throw.
    /// </summary>
    readonly HashSet<PhysicsBehaviour> mPhysicsObjects = [];

    public static TavoPhysics INSTANCE => Singleton<TavoPhysics>.INSTANCE;

    public bool inWarmup { get; private set; } = true;

    public void AddPhysicsNode(PhysicsBehaviour node) => mPhysicsObjects.Add(node);

    public void RemovePhysicsNode(PhysicsBehaviour node) => mPhysicsObjects.Remove(node);

    public void Warmup(float seconds)
    {
        inWarmup = true;
        QVState.global.settings.autopilot.warmup = true;

        for (float elapsed = 0; elapsed < seconds; elapsed += Clock.FixedStep)
            StepNodes();

        QVState.global.settings.autopilot.warmup = false;
        // Cleared so that later steps don't warm up again unless the flag is set anew.
        doWarmup = false;
        inWarmup = false;
    }

    protected override void OnFixedStep()
    {
        if (!runSimulation)
            return;
        if (doWarmup)
            Warmup(kWarmupTime);
        StepNodes();
    }

    void StepNodes()
    {
        foreach (var node in mPhysicsObjects)
            node.PhysicsUpdate(Clock.FixedStep);
    }
}
