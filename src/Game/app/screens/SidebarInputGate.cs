using com.tavo.Utils;
using Velmora.Engine.UI;

/// <summary>
/// A sidebar on its way out takes no clicks, drags or keys: what they asked for would land in the view or the flight that
/// is taking its place.
/// </summary>
public sealed class SidebarInputGate : SceneBehaviour
{
    protected override void OnEnabled() => FollowTheSidebar();

    /// <summary>After the frame's handlers and routines, which dismiss the sidebar, and before the pointers are laid out.</summary>
    protected override void OnLateFrame() => FollowTheSidebar();

    void FollowTheSidebar() => Require<OpacityGroup>().CatchesPointer =
        !Singleton<ApplicationMain>.hasInstance || !ApplicationMain.INSTANCE.sidebarIsDismissed;
}
