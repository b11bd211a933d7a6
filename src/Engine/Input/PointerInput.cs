namespace Velmora.Engine.Input;

public enum PointerPhase { Press, Move, Release }

/// <summary>Something that a finger or the mouse did, in pixels from the window's bottom left.</summary>
/// <param name="IsStandIn">A finger played by the mouse, which gestures on the view and presses no widget.</param>
public readonly record struct PointerInput(int Id, PointerPhase Phase, Vector2 Position, bool IsStandIn = false);
