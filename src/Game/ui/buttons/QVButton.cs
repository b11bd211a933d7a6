/*
 * Turns pointer events into a button state and clicks. The handlers set flags through properties,
 * and each set runs UpdateState, which derives the state from disabled first, then hover, then
 * pressed, and applies it to the graphics. A press under the pointer arms the button; Focus,
 * reached when the press ends with the pointer still there, fires ButtonClicked. So the order in
 * which a handler sets the flags decides whether a click happens.
 */
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>
/// A control that is clicked by a press which ends over it. It needs a <see cref="PointerDispatcher"/> beside it.
/// </summary>
public partial class QVButton : SceneBehaviour, IQVZoomSource, IQVDisableable
{
    /// <summary>Active means selected, focused that the pointer is over the button.</summary>
    public enum EQVButtonState { ACTIVE, ACTIVE_FOCUSED, NON_ACTIVE, NON_ACTIVE_FOCUSED, DISABLED, DISABLED_ACTIVE, ON_CLICK }

    public readonly ButtonStates states = new();

    /// <summary>The index that a click selects in the radio group above.</summary>
    public int radioGroupIndex;
    public Text? text;
    public Image? icon, icon2;
    public RawImage? image, image2;
    public bool overrideButtonStateInEditor;
    public EQVButtonState editorButtonState;
    public bool startDisabled;

    /// <summary>
    /// mWasHover tells whether the pointer is over the button even while mHover is held false, as
    /// during a drag that began elsewhere or a sideways swipe.
    /// </summary>
    bool mWasPressed, mSelected, mDisabled, mHover, mWasHover, mPressed, mArmed;
    EQVButtonState mButtonState;
    bool mZoom, mResetZoom;

    public event Action? OnClick;

    public EQVButtonState buttonState => mButtonState;
    public bool selected { get => mSelected; set => Set(ref mSelected, value); }
    public bool disabled { get => mDisabled; set => Set(ref mDisabled, value); }
    public bool hover { get => mHover; set => Set(ref mHover, value); }
    public bool pressed { get => mPressed; set => Set(ref mPressed, value); }

    public static void AddEventTriggerCallback(PointerDispatcher trigger, PointerEventKind eventID,
        Action<PointerEvent> callback) =>
        trigger.On(eventID, callback);

    public bool ZoomIn() => mZoom;

    public bool ResetZoom() => mResetZoom;

    public void UpdateState(bool immediately = false)
    {
        mZoom = mResetZoom = false;
        if (mDisabled) mButtonState = mSelected ? EQVButtonState.DISABLED_ACTIVE : EQVButtonState.DISABLED;
        else if (!mHover) Rest();
        else if (mPressed) Arm();
        else Focus();
        states.ApplyStates(mButtonState, immediately);
    }

    protected override void OnCreated()
    {
        mDisabled |= startDisabled;
        PointerDispatcher dispatcher = Require<PointerDispatcher>();
        dispatcher.Entries.Clear();
        AddEventTriggerCallback(dispatcher, PointerEventKind.Enter, OnPointerEnter);
        AddEventTriggerCallback(dispatcher, PointerEventKind.Exit, OnPointerExit);
        AddEventTriggerCallback(dispatcher, PointerEventKind.Down, OnPointerDown);
        AddEventTriggerCallback(dispatcher, PointerEventKind.Up, OnPointerUp);
        AddEventTriggerCallback(dispatcher, PointerEventKind.Drag, OnDrag);
        overrideButtonStateInEditor = false;
        UpdateState(immediately: true);
    }

    /// <summary>A colour tween that was cut off by deactivation would otherwise stay half done.</summary>
    protected override void OnEnabled() => states.ApplyStates(mButtonState, immediately: true);

    void Set(ref bool flag, bool value)
    {
        flag = value;
        UpdateState();
    }

    void Rest()
    {
        // Leaving the button disarms it; coming back with the press still held arms it again.
        mArmed = false;
        mButtonState = mSelected ? EQVButtonState.ACTIVE : EQVButtonState.NON_ACTIVE;
    }

    void Arm()
    {
        mArmed = mResetZoom = true;
        mButtonState = EQVButtonState.ON_CLICK;
    }

    /// <summary>An armed button gets here when it is released under the pointer, which is a click.</summary>
    void Focus()
    {
        mButtonState = mSelected ? EQVButtonState.ACTIVE_FOCUSED : EQVButtonState.NON_ACTIVE_FOCUSED;
        if (mArmed)
        {
            // Cleared before the click, because listeners and the radio group may set selected,
            // which runs UpdateState and Focus again and would click a second time.
            mArmed = false;
            ButtonClicked();
        }
        else
        {
            mZoom = true;
        }

        // A zoomed button overlaps its neighbours, so it is drawn last.
        if (mZoom && Transform.Parent is { } parent) Transform.SiblingIndex = parent.Children.Count - 1;
    }

    public void ButtonClicked()
    {
        OnClick?.Invoke();
        GetInParents<QVRadioGroup>()?.SetSelectedIndex(radioGroupIndex);
        // Descending order puts the screen changes, at priority -1, after actions with the default
        // 0. Equal priorities keep their order.
        foreach (QVButtonAction action in GetAll<QVButtonAction>().OrderByDescending(action => action.priority)) action.Perform();
    }

    void OnPointerEnter(PointerEvent pointer)
    {
        if (!pointer.IsDragging || mWasPressed) hover = true;
        mWasHover = true;
    }

    void OnPointerExit(PointerEvent pointer) => hover = mWasHover = false;

    void OnPointerDown(PointerEvent pointer)
    {
        pressed = mWasPressed = true;
        pointer.UsesDragThreshold = false;
    }

    void OnPointerUp(PointerEvent pointer)
    {
        // After a sideways swipe OnDrag has cleared mPressed, so the release is forwarded as the
        // drag was.
        if (!mPressed) PointerDispatcher.Forward(Transform, PointerEventKind.Up, pointer);
        // Comes before hover is touched: Focus must see mHover as it stood during the press, and
        // fires the click from here.
        pressed = false;
        hover = mWasHover;
        mWasPressed = false;
    }

    void OnDrag(PointerEvent pointer)
    {
        if (!pointer.IsSidewaysSwipe()) return;
        // hover goes first, which disarms through Rest; clearing pressed while hover was still
        // true would count as a click.
        hover = false;
        pressed = mWasPressed = false;
        PointerDispatcher.Forward(Transform, PointerEventKind.Drag, pointer);
    }
}
