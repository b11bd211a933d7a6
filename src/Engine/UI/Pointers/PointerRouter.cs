using Velmora.Engine.Input;

namespace Velmora.Engine.UI;

/// <summary>Turns what the mouse and the fingers did into events for the objects under them.</summary>
public static class PointerRouter
{
    static readonly Dictionary<int, PointerTracker> trackers = [];
    static readonly List<PointerHit> hits = [];

    /// <summary>What the mouse is over.</summary>
    public static SceneObject? Hovered => trackers.GetValueOrDefault(Pointers.MouseId)?.Over;

    /// <summary>What a press at a pixel would land on.</summary>
    public static SceneObject? ObjectAt(Vector2 position) => Raycast(new() { Position = position }, overlaysOnly: false).Target;

    internal static void Route()
    {
        for (int i = 0; i < Pointers.Events.Count; i++) Route(Pointers.Events[i]);
        foreach ((int id, PointerTracker tracker) in trackers)
        {
            if (tracker.IsDown || id == Pointers.MouseId) tracker.Follow();
        }
        if (Hovered?.GetInParents<ScrollView>() is { enabled: true } view) view.Scroll(Mouse.TakeScroll());
    }

    internal static void Reset() => trackers.Clear();

    /// <summary>
    /// The overlay hides all else from the pointer, except where only a backdrop is in the way. A raycaster that took
    /// the press for itself is asked wherever the pointer goes, so that it follows the drag and hears the release.
    /// </summary>
    internal static PointerHit Raycast(
        PointerEvent pointer, bool overlaysOnly, bool backdropsOnly = false, Raycaster? holder = null)
    {
        hits.Clear();
        Ask(pointer, overlays: true);
        if (backdropsOnly) return hits.Find(static hit => hit.IsBackdrop);
        if (!overlaysOnly && hits.TrueForAll(static hit => hit.IsBackdrop)) Ask(pointer, overlays: false);
        else if (holder is { IsOverlay: false, enabled: true } && Raycaster.Enabled.Contains(holder)) Ask(pointer, holder);

        PointerHit best = hits.Count > 0 ? hits[0] : default;
        foreach (PointerHit hit in hits)
        {
            if (hit.Precedence.CompareTo(best.Precedence) > 0) best = hit;
        }
        return best;
    }

    static void Ask(PointerEvent pointer, bool overlays)
    {
        for (int i = 0; i < Raycaster.Enabled.Count; i++)
        {
            if (Raycaster.Enabled[i].IsOverlay == overlays) Ask(pointer, Raycaster.Enabled[i]);
        }
    }

    static void Ask(PointerEvent pointer, Raycaster raycaster)
    {
        try
        {
            raycaster.Raycast(pointer, hits);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    static void Route(PointerInput input)
    {
        if (!trackers.TryGetValue(input.Id, out PointerTracker? tracker)) trackers[input.Id] = tracker = new(input.Id);
        switch (input.Phase)
        {
            case PointerPhase.Press:
                tracker.Press(input.Position, input.IsStandIn);
                break;
            case PointerPhase.Move:
                tracker.Pointer.Position = input.Position;
                break;
            case PointerPhase.Release:
                tracker.Release(input.Position);
                if (input.Id != Pointers.MouseId) tracker.Hover(null);
                break;
        }
    }
}
