namespace Velmora.Engine.Input;

public enum MouseButton { Left, Right }

/// <summary>The mouse as of this frame. Its buttons arrive through <see cref="Pointers"/>.</summary>
public static class Mouse
{
    /// <summary>A right-button drag stands in for two fingers, each this far from the cursor.</summary>
    static readonly Vector2 FingerOffset = new(50, 0);

    static Vector2 reportedPosition;
    static float reportedScroll;
    static bool actsAsFingers;

    /// <summary>Pixels from the window's bottom left.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>Notches turned since the last frame, positive away from the user.</summary>
    public static float Scroll { get; private set; }

    /// <summary>Reads the scroll and leaves none for anyone else.</summary>
    public static float TakeScroll()
    {
        float notches = Scroll;
        Scroll = 0;
        return notches;
    }

    public static void ReportMove(Vector2 position)
    {
        reportedPosition = position;
        Pointers.Report(Pointers.MouseId, PointerPhase.Move, position);
        if (actsAsFingers) ReportFingers(PointerPhase.Move);
    }

    public static void ReportButton(MouseButton button, bool isDown)
    {
        PointerPhase phase = isDown ? PointerPhase.Press : PointerPhase.Release;
        if (button == MouseButton.Left)
        {
            Pointers.Report(Pointers.MouseId, phase, reportedPosition);
            return;
        }
        actsAsFingers = isDown;
        ReportFingers(phase);
    }

    public static void ReportScroll(float notches) => reportedScroll += notches;

    /// <summary>Moves to a pixel and presses and releases the left button there.</summary>
    public static void ReportClick(Vector2 position)
    {
        ReportMove(position);
        ReportButton(MouseButton.Left, true);
        ReportButton(MouseButton.Left, false);
    }

    internal static void BeginFrame() => (Position, Scroll, reportedScroll) = (reportedPosition, reportedScroll, 0);

    internal static void ReleaseAll() => (actsAsFingers, reportedScroll) = (false, 0);

    static void ReportFingers(PointerPhase phase)
    {
        Pointers.Report(0, phase, reportedPosition - FingerOffset, isStandIn: true);
        Pointers.Report(1, phase, reportedPosition + FingerOffset, isStandIn: true);
    }
}
