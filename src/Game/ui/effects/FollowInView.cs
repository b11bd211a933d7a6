using Velmora.Engine.Graphics;
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>Anchors an overlay object where the main camera sees a point of the world. Its parent must fill the window.</summary>
[CallOrder(1000)]
public sealed class FollowInView : SceneBehaviour
{
    static readonly Vector2 kOutOfView = new(-10);

    public Transform target = null!;

    protected override void OnLateFrame()
    {
        Vector3 seen = Camera.Main?.WorldToViewport(target.Position) ?? default;
        Owner.Layout.AnchorMin = Owner.Layout.AnchorMax = seen.Z > 0 ? seen.AsVector2() : kOutOfView;
        Owner.Layout.AnchoredPosition = Vector2.Zero;
    }
}
