using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>What the sidebar's widgets agree on about horizontal drags.</summary>
static class Swipes
{
    const float kSwipePixels = 20;

    /// <summary>Whether a press has become a swipe that belongs to the widget's container.</summary>
    public static bool IsSidewaysSwipe(this PointerEvent pointer)
    {
        Vector2 travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return travel.X > travel.Y && travel.X > kSwipePixels;
    }

    /// <summary>The event's horizontal movement in the widget's units, which the canvas and the sidebar scale.</summary>
    public static float SidebarTravel(this PointerEvent pointer, SceneBehaviour widget) =>
        pointer.Delta.X / widget.Transform.WorldScale.X;
}
