using Velmora.Engine.Graphics;

namespace Velmora.Engine.UI;

/// <summary>
/// Says what lies under a pointer. Every enabled raycaster is asked every frame, unless an overlay is in the way.
/// </summary>
public abstract class Raycaster : SceneBehaviour
{
    internal static List<Raycaster> Enabled { get; } = [];

    /// <summary>Hits of a higher priority win.</summary>
    public virtual int sortOrderPriority => 0;

    public virtual Camera? eventCamera => Camera.Main;

    internal virtual bool IsOverlay => false;

    /// <summary>Appends the hits, front first.</summary>
    public abstract void Raycast(PointerEvent pointer, List<PointerHit> results);

    protected override void OnEnabled() => Enabled.Add(this);

    protected override void OnDisabled() => Enabled.Remove(this);
}
