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
        Raycaster.sortOrderPriority,
        Graphic is null ? -1 : Canvas.BackToFront.IndexOf(Graphic.Canvas!),
        Graphic is null ? -Distance : -Index);
}
