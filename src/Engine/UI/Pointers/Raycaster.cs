using Velmora.Engine.Graphics;

namespace Velmora.Engine.UI;

/// <param name="Target">None when the raycaster takes the pointer for itself.</param>
public readonly record struct PointerHit(
    Raycaster Raycaster, SceneObject? Target, float Distance = 0, int Index = 0, Vector3 WorldPosition = default)
{
    internal Graphic? Graphic { get; init; }
}

/// <summary>Says what lies under a pointer. Every enabled raycaster is asked every frame, unless an overlay is in the way.</summary>
public abstract class Raycaster : SceneBehaviour
{
    internal static List<Raycaster> Enabled { get; } = [];

    /// <summary>Hits of a higher priority win.</summary>
    public virtual int Priority => 0;

    public virtual Camera? EventCamera => Camera.Main;

    internal virtual bool IsOverlay => false;

    /// <summary>Appends the hits, front first.</summary>
    public abstract void Raycast(PointerEvent pointer, List<PointerHit> results);

    protected override void OnEnabled() => Enabled.Add(this);

    protected override void OnDisabled() => Enabled.Remove(this);
}
