using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>Wired to a press, it lets the drag start with the first movement.</summary>
public class QVDragWithoutThreshold : SceneBehaviour
{
    public void OnPointerDown(PointerEvent pointer) => pointer.UsesDragThreshold = false;
}
