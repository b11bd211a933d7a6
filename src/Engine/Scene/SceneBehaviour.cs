using System.Collections;

namespace Velmora.Engine;

/// <summary>
/// A component. It is created when its object first becomes active, enabled and disabled as often as need be, started before
/// its first step or frame, and destroyed once. An exception from any of these handlers is logged and the frame goes on.
/// </summary>
public abstract class SceneBehaviour
{
    bool wanted = true, restored, created, started, retired;

    public SceneObject Owner { get; private set; } = null!;
    public Transform Transform => Owner.Transform;
    public string Name => Owner.Name;

    /// <summary>The component's own switch. Bindings reach it by this name.</summary>
    public bool enabled
    {
        get => wanted;
        set
        {
            wanted = value;
            if (created) Synchronise();
        }
    }

    /// <summary>True from <see cref="OnEnabled"/> until <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>False from the end of the frame in which the component or its object was destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Handlers are called in this order: the class's call order, then the order of creation.</summary>
    internal (int CallOrder, int Serial) Rank { get; private set; }

    internal bool IsScheduled { get; set; }

    /// <summary>Which of the phases that run every step or frame its class handles: the others are not called at all.</summary>
    internal Phases HandledPhases { get; private set; }

    public T? Get<T>() where T : class => Owner.Get<T>();
    public T Require<T>() where T : class => Owner.Require<T>();
    public List<T> GetAll<T>() where T : class => Owner.GetAll<T>();
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Owner.GetInChildren<T>(includeInactive);
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class => Owner.GetAllInChildren<T>(includeInactive);
    public T? GetInParents<T>() where T : class => Owner.GetInParents<T>();

    /// <summary>Runs the first step now and the others on later frames, for as long as the object stays active.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    public void StopAllRoutines() => Routine.StopHostedBy(this);

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void Destroy() => Lifecycle.AtEndOfFrame(DestroyNow);

    public override string ToString() => $"{Owner?.Name} ({GetType().FullName})";

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnStarted() { }
    protected virtual void OnFixedStep() { }
    protected virtual void OnFrame() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    protected virtual void OnApplicationPaused(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    internal void AttachTo(SceneObject owner)
    {
        if (Owner is not null) throw new InvalidOperationException($"{this} is attached already");
        Owner = owner;
        Rank = (CallOrderAttribute.Of(GetType()), 0);
        HandledPhases = PhaseHandlers.Of(GetType());
    }

    /// <summary>Makes whichever calls are due. Each handler may change the state again, so it is read afresh after each.</summary>
    internal void Synchronise()
    {
        Restore();
        if (!created && !retired && Owner.IsActiveInScene)
        {
            created = true;
            Rank = (Rank.CallOrder, Lifecycle.NextSerial());
            Call(Handler.Created);
        }
        bool running = created && wanted && !retired && Owner.IsActiveInScene;
        if (running == IsActiveAndEnabled) return;
        IsActiveAndEnabled = running;
        if (running) Lifecycle.Schedule(this);
        Call(running ? Handler.Enabled : Handler.Disabled);
    }

    internal void Restore()
    {
        if (restored) return;
        restored = true;
        if (this is IRestorable) Call(Handler.Restored);
    }

    internal void StartOnce()
    {
        if (started) return;
        started = true;
        Call(Handler.Started);
    }

    /// <summary>Disables the component for good.</summary>
    internal void Retire()
    {
        retired = true;
        StopAllRoutines();
        Synchronise();
    }

    internal void DestroyNow()
    {
        if (!IsAlive) return;
        Retire();
        if (created) Call(Handler.Destroyed);
        IsAlive = false;
        Owner.Remove(this);
    }

    internal void Notify(Handler handler)
    {
        if (created && Owner.IsActiveInScene) Call(handler);
    }

    internal void Call(Handler handler)
    {
        try
        {
            switch (handler)
            {
                case Handler.Restored: ((IRestorable)this).OnRestored(); break;
                case Handler.Created: OnCreated(); break;
                case Handler.Enabled: OnEnabled(); break;
                case Handler.Started: OnStarted(); break;
                case Handler.FixedStep: OnFixedStep(); break;
                case Handler.Frame: OnFrame(); break;
                case Handler.LateFrame: OnLateFrame(); break;
                case Handler.Disabled: OnDisabled(); break;
                case Handler.Destroyed: OnDestroyed(); break;
                case Handler.Paused: OnApplicationPaused(true); break;
                case Handler.Resumed: OnApplicationPaused(false); break;
                case Handler.Quit: OnApplicationQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
