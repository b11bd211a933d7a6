using Velmora.Engine.UI;

namespace QV.UI;

public static class PointerReach
{
    /// <summary>No group above it lets the pointer pass through. A key that stands in for a click obeys the same.</summary>
    public static bool IsWithinReach(this SceneBehaviour component)
    {
        for (Transform? node = component.Transform; node is not null; node = node.Parent)
        {
            if (node.Owner.Get<OpacityGroup>() is { enabled: true, CatchesPointer: false }) return false;
        }
        return true;
    }
}
