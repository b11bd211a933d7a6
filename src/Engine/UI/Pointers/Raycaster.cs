using Velmora.Engine.Graphics;

namespace Velmora.Engine.UI;

/// <param name="Target">None when the raycaster takes the pointer for itself.</param>
public readonly record struct PointerHit(
    Raycaster Raycaster, SceneObject? Target, float Distance = 0, int Index = 0, Vector3 WorldPosition = default)
{
    internal Graphic? Graphic { get; init; }

    internal bool IsBackdrop => Graphic is { IsBackdrop: true };

    /// <summary>The greatest wins. Of two graphics the one drawn later does, however their planes lie.</summary>
    internal (bool, bool, int, int, float) Precedence => (
        !IsBackdrop,
        Raycaster.IsOverlay,
        Raycaster.Priority,
        Graphic is null ? -1 : Canvas.BackToFront.IndexOf(Graphic.Canvas!),
        Graphic is null ? -Distance : -Index);
}

/// <summary>
/// Says what lies under a pointer. Every enabled raycaster is asked every frame, unless an overlay is in the way.
/// </summary>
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
