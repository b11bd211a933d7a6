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
