namespace Velmora.Engine;

enum Handler { Restored, Created, Enabled, Started, FixedStep, Frame, LateFrame, Disabled, Destroyed, Paused, Resumed, Quit }

/// <summary>Keeps the enabled components in calling order and runs the phases of a frame over them.</summary>
static class Lifecycle
{
    static readonly Comparer<SceneBehaviour> ByRank = Comparer<SceneBehaviour>.Create((a, b) => a.Rank.CompareTo(b.Rank));
    static readonly List<SceneBehaviour> running = [], arriving = [];
    static readonly Queue<Action> destructions = [];
    static int serial;

    public static int NextSerial() => ++serial;

    /// <summary>Creates, enables or disables components given in tree order, those with a lower call order first.</summary>
    public static void Synchronise(List<SceneBehaviour> components)
    {
        foreach (SceneBehaviour component in components) component.Restore();
        foreach (SceneBehaviour component in components.OrderBy(component => component.Rank.CallOrder)) component.Synchronise();
    }

    /// <summary>A component enabled during one phase joins in from the next.</summary>
    public static void Schedule(SceneBehaviour component)
    {
        if (component.IsScheduled) return;
        component.IsScheduled = true;
        arriving.Add(component);
    }

    public static void Run(Handler phase)
    {
        Phases handlers = PhaseHandlers.Running(phase);
        StartArrivals();
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            SceneBehaviour component = running[i];
            component.IsScheduled = component.IsActiveAndEnabled;
            if (!component.IsScheduled) continue;
            // Storing a reference costs a type check and a write barrier, and the list is nearly always unchanged.
            if (kept != i) running[kept] = component;
            kept++;
            if ((component.HandledPhases & handlers) != 0) component.Call(phase);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    /// <summary>Tells every created component of an active object, enabled or not.</summary>
    public static void Broadcast(Handler notice)
    {
        foreach (SceneBehaviour component in Scene.FindAll<SceneBehaviour>()) component.Notify(notice);
    }

    public static void AtEndOfFrame(Action destruction) => destructions.Enqueue(destruction);

    public static void DestroyDoomed()
    {
        while (destructions.TryDequeue(out Action? destroy)) destroy();
    }

    public static void Reset()
    {
        running.Clear();
        arriving.Clear();
        destructions.Clear();
    }

    static void StartArrivals()
    {
        if (arriving.Count > 1) arriving.Sort(ByRank);
        // A start handler may enable further components, which lengthens the list.
        for (int i = 0; i < arriving.Count; i++)
        {
            SceneBehaviour component = arriving[i];
            component.IsScheduled = component.IsActiveAndEnabled;
            if (!component.IsScheduled) continue;
            running.Insert(~running.BinarySearch(component, ByRank), component);
            component.StartOnce();
        }
        arriving.Clear();
    }
}
