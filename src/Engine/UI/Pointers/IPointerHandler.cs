namespace Velmora.Engine.UI;

/// <summary>A component that takes pointer events from its object and from those below it.</summary>
public interface IPointerHandler
{
    bool Handles(PointerEventKind kind);

    void Handle(PointerEventKind kind, PointerEvent pointer);
}
