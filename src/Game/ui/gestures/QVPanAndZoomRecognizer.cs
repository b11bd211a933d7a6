/*
 * Tracks pointers by slot, in the order they were pressed, and lets readers poll the result. The
 * event handlers record positions, baselines and taps; dragDelta and zoomDelta work out the
 * movement when they are read, then move the baseline up to the present. Taps become flags: anyTap
 * and doubleTap on release, singleTap later from OnFrame, when the time for a second tap has run
 * out. The fields inDragGesture and supress are static, so recognizers share them.
 */
using Velmora.Engine.Input;
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>
/// An invisible surface over the view that turns up to two pointers into drags, zooms and taps. Its getters consume what they
/// return, so each should have one reader a frame. It needs a <see cref="PointerDispatcher"/> beside it.
/// </summary>
public class QVPanAndZoomRecognizer : QVDummyRaycastTarget
{
    public delegate void QVBeginPanEventHandler(Vector2 position);

    const float kDoubleTapDelta = 0.2f;
    /// <summary>
    /// Lies far ahead of the clock, so OnFrame finds nothing expired and CountTap gets a negative
    /// interval, which is no second tap.
    /// </summary>
    const float kNoTapPending = 1e9f;
    const float kZoomPerNotch = 1.1f;

    public static bool inDragGesture;

    /// <summary>While set, presses are ignored.</summary>
    public static bool supress;

    /// <summary>Pixels.</summary>
    public float dragThreshold = 10;

    readonly Vector2[] mMultitouchPositions = new Vector2[2];
    /// <summary>
    /// Pointer key to slot. Entries outlive the release and are overwritten by the next press with
    /// the same key.
    /// </summary>
    readonly Dictionary<int, int> mMultitouchMap = [];
    int mTouchCount;
    float mPinchDistance;
    Vector2 mDragPosition;
    Vector2 mMultiDragPosition;
    int mDragIndex;
    int mClickCount = 1;
    float mSingleTapTime = kNoTapPending;
    bool mSingleTapArmed;
    float mDeltaPinch;
    Vector2 mDeltaDrag;
    bool mSingleTap, mAnyTap, mDoubleTap;

    static QVPanAndZoomRecognizer() => Application.Stopped += () => inDragGesture = supress = false;

    public bool singleTap => Consume(ref mSingleTap);
    public bool anyTap => Consume(ref mAnyTap);
    public bool doubleTap => Consume(ref mDoubleTap);

    /// <summary>Pixels that a one-finger drag has moved since the last reading.</summary>
    public Vector2 dragDelta
    {
        get
        {
            if (mTouchCount != 1 || !inDragGesture) return Vector2.Zero;
            Vector2 delta = mMultitouchPositions[mDragIndex] - mDragPosition;
            mDragPosition = mMultitouchPositions[mDragIndex];
            return delta;
        }
    }

    /// <summary>The pinch since the last reading, or else the wheel, as a ratio; 1 is no zoom.</summary>
    public float zoomDelta
    {
        get
        {
            if (mTouchCount == 2)
            {
                (float distanceBefore, Vector2 centreBefore) = (mPinchDistance, mMultiDragPosition);
                (mPinchDistance, mMultiDragPosition) = (ComputePinchDistance(), ComputeMultiDragPosition());
                mDeltaDrag = mMultiDragPosition - centreBefore;
                mDeltaPinch = MathF.Abs(mPinchDistance - distanceBefore);
                // The larger movement wins. Fingers going from 100 to 110 apart while their centre
                // shifts by 4 give 1.1; from 100 to 103 with a shift of 5 they make a two-finger
                // drag, and only the wheel can zoom.
                if (mDeltaPinch >= mDeltaDrag.Length())
                    return distanceBefore > 0 && mPinchDistance > 0 ? mPinchDistance / distanceBefore : 1;
            }
            // Without scrolling this is 1.1 to the power 0, which is 1.
            return MathF.Pow(kZoomPerNotch, Mouse.Scroll);
        }
    }

    /// <summary>What the last reading of <see cref="zoomDelta"/> found, so read that first.</summary>
    public Vector2 twoFingerDragDetla => mTouchCount == 2 && mDeltaPinch <= mDeltaDrag.Length() ? mDeltaDrag : Vector2.Zero;

    public void _OnPointerDown(PointerEvent pointer)
    {
        Log.Info($"Pointer DOWN: {pointer.PointerId}");
        if (supress)
        {
            inDragGesture = false;
            return;
        }

        // The count before this press is the slot, so a third pointer gets slot 2: it is counted,
        // but its position is not kept.
        int slot = mMultitouchMap[KeyOf(pointer)] = mTouchCount++;
        if (slot < mMultitouchPositions.Length) mMultitouchPositions[slot] = pointer.PressPosition;
        if (slot == 0) (mDragPosition, mDragIndex) = (pointer.PressPosition, 0);
        // Fresh baselines keep the first reading of zoomDelta from measuring against an earlier
        // pinch.
        if (slot == 1) (mPinchDistance, mMultiDragPosition) = (ComputePinchDistance(), ComputeMultiDragPosition());
        mSingleTapArmed = mTouchCount == 1;
        pointer.UsesDragThreshold = false;
    }

    public void _OnDrag(PointerEvent pointer)
    {
        if (!mMultitouchMap.TryGetValue(KeyOf(pointer), out int slot)) return;
        Log.Info($"Pointer DRAG: {pointer.PointerId}, id = {KeyOf(pointer)}, mId = {slot}");
        if (slot >= mMultitouchPositions.Length) return;

        // The baseline moves to where the threshold was crossed, so the view does not jump.
        // Pressed at x = 100 and moved to 112, the drag starts with a delta of 0; going on to 115
        // gives 3.
        if (!inDragGesture && Vector2.Distance(pointer.Position, mDragPosition) > dragThreshold)
            (mSingleTapArmed, inDragGesture, mDragPosition) = (false, true, pointer.Position);
        mMultitouchPositions[slot] = pointer.Position;
    }

    /// <summary>Any release ends all gestures: a pointer that stays down counts again only from its next press.</summary>
    public void _OnPointerUp(PointerEvent pointer)
    {
        Log.Info($"Pointer UP: {pointer.PointerId}");
        // The count still includes the pointer that is being lifted.
        if (mTouchCount <= 1) CountTap(pointer);
        else if (mTouchCount == 2) KeepOtherPointer(pointer);
        EndGestures();
    }

    protected override void OnCreated()
    {
        CatchesPointer = IsBackdrop = true;
        PointerDispatcher dispatcher = Require<PointerDispatcher>();
        dispatcher.Entries.Clear();
        dispatcher
            .On(PointerEventKind.Down, _OnPointerDown)
            .On(PointerEventKind.Drag, _OnDrag)
            .On(PointerEventKind.Up, _OnPointerUp)
            .On(PointerEventKind.PrepareDrag, PrepareDrag)
            .On(PointerEventKind.BeginDrag, _ => Log.Info("beginDrag"))
            .On(PointerEventKind.EndDrag, _ => Log.Info("endDrag"));
    }

    protected override void OnFrame()
    {
        // A tap released at 5.0 s is reported as single after 5.2 s, unless a drag or a second
        // release has disarmed it.
        if (Clock.RealTime > mSingleTapTime + kDoubleTapDelta)
        {
            mSingleTapTime = kNoTapPending;
            mSingleTap |= Consume(ref mSingleTapArmed);
        }
        if (mSingleTapTime == kNoTapPending) mClickCount = 1;
    }

    /// <summary>
    /// A release may not arrive while the application is paused, so pausing and resuming both end
    /// the gestures.
    /// </summary>
    protected override void OnApplicationPaused(bool paused) => EndGestures();

    /// <summary>
    /// Negative ids share key 0 with pointer 0.
    /// </summary>
    static int KeyOf(PointerEvent pointer) => Math.Max(pointer.PointerId, 0);

    static bool Consume(ref bool flag)
    {
        bool wasSet = flag;
        flag = false;
        return wasSet;
    }

    static void PrepareDrag(PointerEvent pointer)
    {
        Log.Info("potentialDrag");
        pointer.UsesDragThreshold = false;
    }

    void CountTap(PointerEvent pointer)
    {
        float now = Clock.RealTime;
        // A second release at 5.1 s, 0.1 s after the first, makes the count 2, which sets
        // doubleTap and disarms singleTap. A third in time makes it 3 and sets no further
        // doubleTap.
        if (now - mSingleTapTime is > 0 and < kDoubleTapDelta) (mClickCount, mSingleTapTime) = (mClickCount + 1, now);
        Log.Info($"click count {mClickCount} {now - mSingleTapTime}");

        if (mClickCount == 1) mSingleTapTime = now;
        else mSingleTapArmed = false;
        mDoubleTap |= mClickCount == 2;
        mAnyTap |= Vector2.Distance(pointer.Position, pointer.PressPosition) < dragThreshold;
    }

    void KeepOtherPointer(PointerEvent lifted)
    {
        mDragIndex = mMultitouchMap.GetValueOrDefault(KeyOf(lifted)) == 0 ? 1 : 0;
        mDragPosition = mMultitouchPositions[mDragIndex];
        (mSingleTapArmed, mClickCount, mSingleTapTime) = (false, 1, kNoTapPending);
    }

    void EndGestures() => (mTouchCount, inDragGesture) = (0, false);

    float ComputePinchDistance() => Vector2.Distance(mMultitouchPositions[0], mMultitouchPositions[1]);

    Vector2 ComputeMultiDragPosition() => (mMultitouchPositions[0] + mMultitouchPositions[1]) / 2;
}
