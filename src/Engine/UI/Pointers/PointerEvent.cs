namespace Velmora.Engine.UI;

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
