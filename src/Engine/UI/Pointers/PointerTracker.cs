/*
 * Turns one pointer's positions into enter, exit, press, drag and release events for scene
 * objects. PointerRouter calls Press and Release as input arrives, writes moves straight into
 * Pointer.Position, and calls Follow once per routing pass, so several moves merge into one drag.
 * Press and Follow go through Aim, which raycasts and hands the target to Hover; the chain Hover
 * leaves behind is what NearestHandler then searches. The pressed and dragged objects are chosen
 * at the press and keep their events until Release clears them, wherever the pointer goes.
 */
namespace Velmora.Engine.UI;

/// <summary>Follows one pointer: what it is over, what it pressed and what it drags.</summary>
sealed class PointerTracker(int id)
{
    /// <summary>Pixels.</summary>
    const float DragThreshold = 10;

    /// <summary>
    /// The object under the pointer and its ancestors, innermost first. Hover builds the next chain
    /// in the second list and compares the two.
    /// </summary>
    readonly List<SceneObject> hovered = [];
    readonly List<SceneObject> entered = [];
    SceneObject? pressed;
    SceneObject? dragged;
    Graphic? pressedGraphic;

    /// <summary>The raycaster that took the press for itself, asked until it has seen the release.</summary>
    Raycaster? holder;
    Vector2 lastReported;
    bool backdropsOnly;

    public PointerEvent Pointer { get; } = new() { PointerId = id };

    public SceneObject? Over { get; private set; }

    /// <summary>
    /// Press sets this flag and Release clears it, so it doubles as the record that a press is
    /// under way.
    /// </summary>
    public bool IsDown => Pointer.IsEligibleForClick;

    public void Press(Vector2 position, bool isStandIn)
    {
        // A press that arrives while another is held first ends that one, so its objects still
        // hear Up and EndDrag.
        Release(Pointer.Position);
        backdropsOnly = isStandIn;
        Pointer.Position = Pointer.PressPosition = lastReported = position;
        Pointer.Delta = Vector2.Zero;
        Pointer.IsEligibleForClick = Pointer.UsesDragThreshold = true;
        // Aim has to come before the handler searches, because it refills the hovered chain they
        // walk.
        PointerHit hit = Aim();
        pressedGraphic = hit.Graphic;
        // A raycaster that hit something yet named no target counts as holder. A miss has no
        // raycaster, fails the pattern and leaves null.
        holder = hit is { Target: null, Raycaster.IsOverlay: false } ? hit.Raycaster : null;
        pressed = NearestHandler(PointerEventKind.Down);
        // This can be an ancestor of the pressed object, as when a button lies inside a scrolling
        // panel.
        dragged = NearestHandler(PointerEventKind.Drag);
        Send(pressed, PointerEventKind.Down);
        Send(dragged, PointerEventKind.PrepareDrag);
    }

    /// <summary>Looks again at what lies under the pointer and reports its movement since the last call as one drag.</summary>
    public void Follow()
    {
        Pointer.Delta = Pointer.Position - lastReported;
        lastReported = Pointer.Position;
        // Aiming precedes the early return, so hovering stays current even when objects move under
        // a resting pointer.
        Aim();
        if (dragged is null || Pointer.Delta == Vector2.Zero)
            return;

        if (!Pointer.IsDragging)
        {
            // The distance is measured from the press, not along the path: from (100, 100), (106,
            // 107) is about 9.2 and waits, while (106, 108) is exactly 10 and starts the drag.
            // Movement made while waiting is already consumed, so the first Drag carries only the
            // latest step.
            if (Pointer.UsesDragThreshold && Vector2.Distance(Pointer.Position, Pointer.PressPosition) < DragThreshold)
                return;
            Pointer.IsDragging = true;
            Send(dragged, PointerEventKind.BeginDrag);
        }

        Send(dragged, PointerEventKind.Drag);
    }

    public void Release(Vector2 position)
    {
        if (!IsDown)
            return;

        Pointer.Position = position;
        // Following while the press still stands delivers the last movement as a Drag before Up
        // and EndDrag.
        Follow();
        Pointer.IsEligibleForClick = false;
        Send(pressed, PointerEventKind.Up);
        var wasDragging = Pointer.IsDragging;
        if (wasDragging)
            Send(dragged, PointerEventKind.EndDrag);

        Pointer.IsDragging = false;
        var endedElsewhere = wasDragging && Over != pressedGraphic?.Owner;
        (pressed, dragged, pressedGraphic) = (null, null, null);

        // What the drag ended over ignored its arrival, so it is entered anew.
        if (endedElsewhere)
            Hover(null);
        // With the pressed graphic forgotten, this raycast is no longer confined to overlays. The
        // holder is dropped only afterwards, so that it is asked once more with the press ended.
        Aim();
        holder = null;
    }

    /// <summary>
    /// Exits go out before enters, and ancestors common to both chains hear neither: moving between
    /// two buttons of one panel exits the first and enters the second, without touching the panel.
    /// Null exits the whole chain.
    /// </summary>
    public void Hover(SceneObject? target)
    {
        Over = target;
        entered.Clear();
        for (var node = target; node is not null; node = node.Transform.Parent?.Owner)
            entered.Add(node);

        for (var i = 0; i < hovered.Count; i++)
        {
            if (!entered.Contains(hovered[i]))
                Send(hovered[i], PointerEventKind.Exit);
        }

        for (var i = 0; i < entered.Count; i++)
        {
            if (!hovered.Contains(entered[i]))
                Send(entered[i], PointerEventKind.Enter);
        }

        hovered.Clear();
        hovered.AddRange(entered);
    }

    PointerHit Aim()
    {
        // A press on an overlay graphic other than a backdrop keeps the raycast to overlays, so
        // dragging off it does not reach the scene behind.
        var heldByOverlay = pressedGraphic is { IsBackdrop: false, Canvas.Space: CanvasSpace.Overlay };
        var hit = PointerRouter.Raycast(Pointer, heldByOverlay, backdropsOnly, holder);
        Pointer.WorldPosition = pressedGraphic is { IsActiveAndEnabled: true, Placement.Size.Width: > 0 }
            ? GraphicRaycaster.WorldPoint(pressedGraphic, Pointer.Position)
            : hit.WorldPosition;
        Hover(hit.Target);
        return hit;
    }

    SceneObject? NearestHandler(PointerEventKind kind)
    {
        foreach (var node in hovered)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is IPointerHandler handler and SceneBehaviour { enabled: true } && handler.Handles(kind))
                    return node;
            }
        }

        return null;
    }

    /// <summary>
    /// An object that has been deactivated still hears of the pointer leaving and lifting, so that it is not left held.
    /// </summary>
    void Send(SceneObject? target, PointerEventKind kind)
    {
        if (target is not { IsAlive: true } || !(target.IsActiveInScene || kind is PointerEventKind.Exit or PointerEventKind.Up))
            return;

        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is not (IPointerHandler handler and SceneBehaviour { enabled: true })
                || !handler.Handles(kind))
                continue;

            // A handler that throws is logged, and the object's remaining handlers still get the
            // event.
            try
            {
                handler.Handle(kind, Pointer);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
