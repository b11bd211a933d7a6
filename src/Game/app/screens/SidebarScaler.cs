using Velmora.Engine.UI;

/// <summary>Draws the sidebar at the device's scale while keeping it as high as the window.</summary>
public sealed class SidebarScaler : SceneBehaviour
{
    public Vector3 scale
    {
        get => Transform.LocalScale;
        set
        {
            Transform.LocalScale = value;
            Owner.Layout.AnchorMin = Owner.Layout.AnchorMin with { Y = 0.5f - 0.5f / value.Y };
            Owner.Layout.AnchorMax = Owner.Layout.AnchorMax with { Y = 0.5f + 0.5f / value.Y };
        }
    }
}
