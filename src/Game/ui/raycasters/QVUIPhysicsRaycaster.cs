/*
 * Lets collider hits be ranked by a sortOrder set on each object.
 */
using Velmora.Engine.UI;

namespace QV.UI;

public class QVUIPhysicsRaycaster : ColliderRaycaster
{
    public int sortOrder = 1;

    public override int sortOrderPriority => sortOrder;
}
