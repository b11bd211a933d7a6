/*
 * Dragging, rolling and forcing go through the openPosition setter, which notices when the wheel
 * passes either end, raises the carry events and keeps position at the nearest flap. A drag moves
 * the wheel directly, and its release turns the remaining speed into a target. SetTarget,
 * Increment and Decrement only move the target; OnFrame then rolls towards it and redraws the
 * segment. Relabel writes the position fields directly, so exchanging labels raises no event by
 * itself.
 */
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>One wheel of flaps, turned by dragging and flinging. Positions and speeds are counted in flaps.</summary>
public class QVSplitFlapStack : SceneBehaviour
{
    public delegate void QVSplitFlapEventHandler();

    /// <summary>Whole turns added to a forced position, which keep the unwrapped one away from zero.</summary>
    const double kHeadStart = 1_000_000;
    const double kArrived = 1e-9;
    /// <summary>
    /// Each drag event moves the speed a quarter of the way to the newest reading: from rest, 20
    /// flaps per second counts as 5, then 8.75.
    /// </summary>
    const float kVelocitySmoothing = 0.25f;

    public string[] flapTexts = ["A", "B"];
    public float deceleration = 20;
    public float minVelocity = 10;
    public float maxInertia = 10;

    /// <summary>While set, the wheel ignores the pointer.</summary>
    public bool inhibit;
    public QVSplitFlapStack[] overflowSegments = [];

    QVSplitFlapSegment mSplitFlapSegment = null!;
    LayoutRect mRectTransform = null!;
    float mVelocity;
    int mPosition;
    string[]? mNewFlapTexts;

    /// <summary>Unwrapped; its fraction is the flip in progress.</summary>
    double mOpenPosition;
    double mTargetPosition;

    public event QVSplitFlapEventHandler? OnChange, OnUnderflow, OnOverflow;

    public bool dragging { get; private set; }

    /// <summary>True on the way to a target set by <see cref="Increment"/> or <see cref="Decrement"/>.</summary>
    public bool adjusting { get; private set; }

    public bool resting => mTargetPosition == mOpenPosition;

    public int targetPosition => (int)ModuluPosition(Math.Round(mTargetPosition));

    /// <summary>
    /// Writing only sets a target, so reading back gives the old flap until the wheel has rolled.
    /// </summary>
    public int position { get => mPosition; set => SetTarget(value); }

    double openPosition
    {
        get => mOpenPosition;
        set
        {
            (double from, double to) = (Math.Round(mOpenPosition), Math.Round(value));
            // Compares nearest flaps: with 12 of them, 11.4 to 11.6 goes from 11 to 12, which
            // wraps to 0 and counts as overflow. One assignment raises at most one carry, so a
            // step must stay shorter than the wheel.
            if (to > from && ModuluPosition(to) < ModuluPosition(from)) OnOverflow?.Invoke();
            else if (to < from && ModuluPosition(to) > ModuluPosition(from)) OnUnderflow?.Invoke();

            mOpenPosition = value;
            int shown = (int)ModuluPosition(to);
            if (shown == mPosition) return;
            mPosition = shown;
            OnChange?.Invoke();
        }
    }

    /// <summary>Turns the shorter way round.</summary>
    public void SetTarget(int target)
    {
        // From flap 11 to flap 1 of 12, direct is -10 and around is 2, so the wheel goes two
        // forward. A tie goes to around.
        double direct = ModuluPosition(target) - ModuluPosition(mOpenPosition);
        double around = direct < 0 ? direct + flapTexts.Length : direct - flapTexts.Length;
        mTargetPosition = Math.Round(mOpenPosition + (Math.Abs(direct) < Math.Abs(around) ? direct : around));
    }

    public void ForcePosition(int p) => openPosition = mTargetPosition = flapTexts.Length * kHeadStart + p;

    public void Increment() => Step(1);

    public void Decrement() => Step(-1);

    /// <summary>Replaces the labels once the wheel rests.</summary>
    public void UpdateFlaps(string[] texts) => mNewFlapTexts = texts;

    /// <summary>Replaces the labels now, and stops the wheel on the same flap or else on the last.</summary>
    public void InstallFlaps(string[] texts)
    {
        mNewFlapTexts = null;
        if (texts.Length == flapTexts.Length) flapTexts = texts;
        else Relabel(texts, Math.Min(mPosition, texts.Length - 1));
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        (dragging, mVelocity) = (!inhibit, 0);
        if (dragging) pointer.UsesDragThreshold = false;
    }

    public void OnDrag(PointerEvent pointer)
    {
        bool swipe = !inhibit && pointer.IsSidewaysSwipe();
        if (swipe) PointerDispatcher.Forward(Transform, PointerEventKind.Drag, pointer);
        // A drag given up here stays given up until the next pointer down.
        if (swipe || inhibit) (dragging, mVelocity) = (false, 0);
        if (!dragging) return;

        float flaps = -pointer.Delta.Y / mRectTransform.SizeDelta.Y;
        openPosition += flaps;
        mTargetPosition = mOpenPosition;
        if (Clock.DeltaTime > 0) mVelocity += (flaps / Clock.DeltaTime - mVelocity) * kVelocitySmoothing;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        PointerDispatcher.Forward(Transform, PointerEventKind.Up, pointer);
        dragging = false;
        if (inhibit) mVelocity = 0;
        else mTargetPosition = Math.Round(mOpenPosition + FlingDistance());
    }

    protected override void OnCreated()
    {
        mSplitFlapSegment = Require<QVSplitFlapSegment>();
        mRectTransform = Owner.Layout;
    }

    protected override void OnFrame()
    {
        if (mNewFlapTexts is not null && resting) Relabel(mNewFlapTexts, ModuluPosition(mOpenPosition));
        if (dragging) Hold(mOpenPosition);
        else if (Math.Abs(mTargetPosition - mOpenPosition) > kArrived) Advance(Clock.DeltaTime);
        else Hold(mTargetPosition);
        Display();
    }

    double ModuluPosition(double p)
    {
        // Negative positions can occur because Relabel drops the head start: -1 on 12 flaps
        // becomes 11. The check below catches a result rounded up to the full count, which would
        // index past the labels.
        double wrapped = p >= 0 ? p % flapTexts.Length : p - Math.Floor(p / flapTexts.Length) * flapTexts.Length;
        return wrapped >= 0 && wrapped < flapTexts.Length ? wrapped : 0;
    }

    void Step(int flaps)
    {
        // A carry that arrives while the player holds the wheel is dropped.
        if (dragging) return;
        adjusting = true;
        mTargetPosition += flaps;
    }

    void Relabel(string[] texts, double at) => (flapTexts, mNewFlapTexts, mOpenPosition, mTargetPosition) = (texts, null, at, at);

    void Hold(double at)
    {
        adjusting = false;
        // Assigning even an unchanged position lets the setter bring mPosition into line after
        // Relabel.
        openPosition = at;
    }

    /// <summary>Moves at the speed from which the wheel's deceleration brings it to rest on the target.</summary>
    void Advance(float deltaT)
    {
        double remaining = mTargetPosition - mOpenPosition;
        double rate = Math.Abs(deceleration);
        // Ten flaps away at a deceleration of 20, the speed is 20 flaps per second. The second
        // term keeps the step above zero as that speed fades, so the wheel does arrive.
        double step = Math.Sqrt(2 * rate * Math.Abs(remaining)) * deltaT + rate / 2 * deltaT * deltaT;
        bool arrives = rate == 0 || step >= Math.Abs(remaining);
        openPosition = arrives ? mTargetPosition : mOpenPosition + Math.CopySign(step, remaining);
    }

    float FlingDistance()
    {
        // Only speed beyond minVelocity gives coasting time: at 14 with the default settings the
        // excess is 4, the time 0.2 seconds and the distance 2.8 - 0.4 = 2.4 flaps, which
        // OnPointerUp rounds to a whole flap. At 10 or less the distance is 0.
        float excess = mVelocity - Scalar.Clamp(mVelocity, -minVelocity, minVelocity);
        float rate = MathF.Abs(deceleration);
        float seconds = MathF.Abs(excess / rate);
        return Scalar.Clamp(mVelocity * seconds - Scalar.Sign(excess) * rate / 2 * seconds * seconds, -maxInertia, maxInertia);
    }

    void Display()
    {
        double wrapped = ModuluPosition(mOpenPosition);
        int index = (int)wrapped;
        mSplitFlapSegment.text0 = flapTexts[index];
        // At 11.25 on 12 flaps, label 11 is a quarter of the way to label 0.
        mSplitFlapSegment.text1 = flapTexts[(index + 1) % flapTexts.Length];
        mSplitFlapSegment.transition = (float)(wrapped - index);
    }
}
