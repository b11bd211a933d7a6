using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>For world canvases, whose camera renders at a fraction of the window's resolution. Never for an overlay.</summary>
public class QVUIGraphicRaycaster : GraphicRaycaster
{
    public int sortOrder = 1;

    public override int sortOrderPriority => sortOrder;

    public override void Raycast(PointerEvent pointer, List<PointerHit> results)
    {
        Vector2 position = pointer.Position;
        pointer.Position *= QVState.global.settings.qualitySettings.dpiScaleFactor.value;
        base.Raycast(pointer, results);
        pointer.Position = position;
    }
}
