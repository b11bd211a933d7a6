using com.tavo.Utils;
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>Dragging a screen to the right goes back; where there is nothing to go back to, it drags the sidebar shut.</summary>
public partial class QVUINavigationController
{
    /// <summary>At 0 the sidebar would be deactivated, and the drag with it.</summary>
    const float kLeastVisible = 0.0001f;

    int mDragPointerId;

    /// <summary>
    /// The pointer of the drag under way. A button that handed its drag on may be gone before the release, which then
    /// reaches nobody; the drag ends when the pointer is seen lifted.
    /// </summary>
    PointerEvent? mHeldPointer;

    static QVObservableProperty<float> sidebarVisible => QVState.global.game.display.sidebarVisible;

    /// <summary>The second half of a double click must not catch the sidebar and bring it back.</summary>
    static bool sidebarIsLeaving => Singleton<ApplicationMain>.hasInstance && ApplicationMain.INSTANCE.sidebarIsDismissed;

    public void OnPointerDown(PointerEvent pointer)
    {
        QVButtonAction.inhibit = true;
        mDragPointerId = pointer.PointerId;
        mHeldPointer = pointer;
        pointer.UsesDragThreshold = false;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (sidebarIsLeaving || position < 0 || backButton.disabled || pointer.PointerId != mDragPointerId) return;
        mHeldPointer = pointer;
        float travel = pointer.SidebarTravel(this) / width;
        if (!popIsPossible) sidebarVisible.value = Scalar.Clamp(sidebarVisible.value - travel, kLeastVisible, 1);
        position = Scalar.Clamp01(popIsPossible ? position + travel : position);
    }

    protected override void OnFrame()
    {
        if (mHeldPointer is { IsEligibleForClick: false } lifted) OnPointerUp(lifted);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        QVButtonAction.inhibit = sidebarIsLeaving;
        mDragPointerId = -1;
        mHeldPointer = null;
        FinishSlide();
        if (sidebarIsLeaving)
        {
            position = 0;
            return;
        }
        if (popIsPossible && position > 0.5f)
        {
            PopViewController();

            // Caught while a slide still ran, the drag moved the sidebar before it could move the screen.
            if (sidebarVisible.value < 1) ApplicationMain.ToggleSidebar(true);
            return;
        }

        if (position > 0) Slide(0, popIsPossible ? kSlideTime : kSlideTime / 2);
        if (sidebarVisible.value < 0.5f && mFinalBackAction is not null) mFinalBackAction.Perform();

        // Going back need not send the sidebar away: a flight may first ask whether the autopilot is to fly it.
        if (sidebarVisible.value < 1 && Singleton<ApplicationMain>.hasInstance && !sidebarIsLeaving)
            ApplicationMain.ToggleSidebar(true);
    }
}
