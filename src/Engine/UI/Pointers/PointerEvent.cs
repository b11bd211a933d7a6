namespace Velmora.Engine.UI;

public enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,

    /// <summary>Sent at the press to the object that would get the drags.</summary>
    PrepareDrag,
    BeginDrag,
    Drag,
    EndDrag,
}

/// <summary>One pointer as its handlers see it, reused from event to event. Positions are pixels from the bottom left.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; init; } = Input.Pointers.MouseId;

    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>
    /// Where the pointer meets what it is over; during a press on a canvas, where it meets the pressed graphic's plane.
    /// </summary>
    public Vector3 WorldPosition { get; set; }

    /// <summary>Setting it during the press starts the drag at once, without a begin event.</summary>
    public bool IsDragging { get; set; }

    /// <summary>True from the press to the release.</summary>
    public bool IsEligibleForClick { get; set; }

    /// <summary>Cleared during the press, it lets the first movement count as a drag.</summary>
    public bool UsesDragThreshold { get; set; } = true;
}

/// <summary>A component that takes pointer events from its object and from those below it.</summary>
public interface IPointerHandler
{
    bool Handles(PointerEventKind kind);

    void Handle(PointerEventKind kind, PointerEvent pointer);
}
