namespace QV.Physics;

/// <summary>Marks an object as the one in use. Each kind of marker publishes its own <see cref="current"/>.</summary>
public abstract class RunwayMarker<TKind> : SceneBehaviour where TKind : RunwayMarker<TKind>
{
    static readonly HashSet<Transform> mActive = [];

    /// <summary>The object whose marker was last the only enabled one of its kind.</summary>
    public static Transform current { get; set; } = null!;

    protected override void OnEnabled()
    {
        mActive.Add(Transform);
        checkCurrent();
    }

    protected override void OnDisabled()
    {
        mActive.Remove(Transform);
        checkCurrent();
    }

    static void checkCurrent()
    {
        if (mActive.Count != 1)
            return;

        current = mActive.First();
        Log.Info($"[{typeof(TKind).Name}] current = {current.Owner.Name}");
    }
}
