/*
 * Moves the whole row so that the selected button sits at the centre. OnDrag shifts the row with
 * the pointer, OnPointerUp picks the button nearest to where the fling would stop, and
 * ScrollToSelection animates there; a selection made elsewhere arrives through OnSelectionChanged.
 * The sums treat the row's children as equal cells around its origin and need at least one.
 */
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>A carousel: keeps a row's selected button in the middle, and lets a drag or a fling choose another.</summary>
public class QVScrollingRadioGroup : SceneBehaviour
{
    const float kSelectTime = 0.2f, kSettleTime = 0.125f;

    /// <summary>The share of a drag that moves the row just beyond either end.</summary>
    const float kEndGive = 0.33f;

    public QVRadioGroup radioGroup = null!;
    public float inertialScrollingDeceleration = 100;
    public float velocityThreshold = 10;

    QVAnimation? mScrollAnimation;

    /// <summary>Canvas units in the last drag event.</summary>
    float mScrollVelocity;

    public float position
    {
        get => radioGroup.Transform.LocalPosition.X;
        set => radioGroup.Transform.LocalPosition = radioGroup.Transform.LocalPosition with { X = value };
    }

    public float offset => -radioGroup.selectedButton?.Transform.LocalPosition.X ?? 0;

    float width => radioGroup.Owner.Layout.Rect.Width;

    int count => radioGroup.Transform.Children.Count;

    public void OnDrag(PointerEvent pointer)
    {
        mScrollVelocity = pointer.SidebarTravel(this);
        // With width 500 and 5 buttons the row may go 200 either way. At 230, dragged further out,
        // the overshoot is 30 and the give 0.33 - 0.06^0.75, about 0.21; dragged back, the give is
        // 1.
        float overshoot = Scalar.Sign(mScrollVelocity) * position - (width - width / count) / 2;
        float give = overshoot > 0 ? float.MaxNumber(kEndGive - (float)Math.Pow(overshoot / width, 0.75), 0) : 1;
        position += mScrollVelocity * give;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        float cell = width / count;
        // Stopping distance v² / 2a with the sign kept: 20 at deceleration 100 gives 2.
        float brake = mScrollVelocity * MathF.Abs(mScrollVelocity) / (2 * inertialScrollingDeceleration);
        float index = (width / 2 - position - brake - cell / 2) / cell;
        // A fast fling gets half a cell more, to reach the next button: in that row at position 0,
        // a velocity of 20 gives 1.98, then 1.48, so button 1 instead of 2.
        if (MathF.Abs(mScrollVelocity) > velocityThreshold) index -= Scalar.Sign(mScrollVelocity) / 2f;
        radioGroup.selectedIndex = (int)Scalar.Clamp(MathF.Round(index), 0, count - 1);
        // An unchanged index raises no event, yet the row must still return to the centre. After a
        // changed one this replaces the slower scroll.
        ScrollToSelection(kSettleTime);
    }

    public void ScrollToSelection(float duration)
    {
        // Leaves the row where it is, so the new scroll starts from there.
        mScrollAnimation?.Cancel(_setValueToEndValue: false);
        float target = offset;
        mScrollAnimation = QVAnimation.Start(this, () => position, (start, t) => position = start + (target - start) * t,
            duration, _onComplete: () => mScrollAnimation = null);
    }

    protected override void OnStarted()
    {
        radioGroup.OnSelectionChanged += OnSelectionChanged;
        position = offset;
    }

    protected override void OnDestroyed() => radioGroup.OnSelectionChanged -= OnSelectionChanged;

    void OnSelectionChanged() => ScrollToSelection(kSelectTime);
}
