using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>
/// A stack of screens, of which one shows. The stack holds templates; only the previous, the current and, during a push, the next
/// screen exist as objects.
/// </summary>
public partial class QVUINavigationController : SceneBehaviour
{
    const float kSlideTime = 0.25f;

    /// <summary>How far the title moves, as a share of the screens' movement.</summary>
    const float kTitleTravel = 0.125f;

    public Text title = null!;
    public QVButton backButton = null!;
    public QVButton settingsButton = null!;
    public SceneObject contentArea = null!;
    public SceneObject viewport = null!;
    public QVUIViewController initialViewController = null!;

    /// <summary>Starts over from the initial screen whenever the controller is enabled.</summary>
    public bool autoReset;

    readonly List<QVUIViewController> mViewControllerStack = [];
    QVUIViewController? mPrevViewController, mCurrentViewController, mNextViewController;
    QVAnimation? mScrollAnimation;
    QVButtonAction? mFinalBackAction;
    bool mShowDefaultBackButton = true;
    bool mForceDisableBackButton;
    float mPosition;

    public QVUIViewController? currentViewController => mCurrentViewController;

    /// <summary>The screen that a push is sliding in, if any.</summary>
    public QVUIViewController? arrivingViewController => mNextViewController;

    public bool isSliding => mScrollAnimation is not null;

    /// <summary>0 at rest, -1 with the next screen in view and +1 with the previous one.</summary>
    public float position
    {
        get => mPosition;
        set
        {
            mPosition = value;
            Place(mPrevViewController, value - 1, value > 0);
            Place(mCurrentViewController, value, true);
            Place(mNextViewController, value + 1, value < 0);
            PlaceTitle();
        }
    }

    float width => viewport.Layout.Rect.Width;

    bool popIsPossible => mPrevViewController is not null && mScrollAnimation is null;

    bool disableBackButton =>
        mForceDisableBackButton || (mViewControllerStack.Count <= 1 && (mFinalBackAction is null || !mShowDefaultBackButton));

    public void PushViewController(QVUIViewController viewController, bool immediate) => Push(viewController, immediate).Forget();

    public void PopViewController() => Pop().Forget();

    /// <summary>Forgets every screen and shows the initial one alone.</summary>
    public void StartOver()
    {
        ForgetScreens();
        ShowInitialScreen();
    }

    public void DisableBackButton(bool disable)
    {
        mForceDisableBackButton = disable;
        RefreshBackButton();
    }

    public void ShowDefaultBackButton(bool show)
    {
        mShowDefaultBackButton = show;
        RefreshBackButton();
    }

    protected override void OnCreated() => mFinalBackAction = Get<QVButtonAction>();

    protected override void OnStarted()
    {
        if (!autoReset) ShowInitialScreen();
    }

    protected override void OnEnabled()
    {
        if (!autoReset) return;

        // A screen pushed while the controller was put away would lie under the initial one and strand it.
        ForgetScreens();
        ShowInitialScreen();
    }

    protected override void OnDisabled()
    {
        // A drag that the menu went away during is not ended later by a release long past.
        mHeldPointer = null;
        if (autoReset) ForgetScreens();

        // The tween dies with the object, and would leave two screens half in view.
        else FinishSlide();
    }

    void ForgetScreens()
    {
        FinishSlide();
        mViewControllerStack.Clear();
        Discard(ref mCurrentViewController);
        Discard(ref mNextViewController);
        Discard(ref mPrevViewController);
    }

    static void Discard(ref QVUIViewController? screen)
    {
        screen?.Owner.Active = false;
        screen?.Owner.Destroy();
        screen = null;
    }

    void ShowInitialScreen()
    {
        RefreshBackButton();
        PushViewController(initialViewController, immediate: true);
    }

    async Task Push(QVUIViewController template, bool immediate)
    {
        if (mCurrentViewController is not null) await mCurrentViewController.Cleanup();
        Log.Info($"[PushViewController] {template.Name}");
        if (mViewControllerStack.Contains(template)) return;

        RunViewControllerActions(template);
        FinishSlide();
        if (!template.transient) mViewControllerStack.Add(template);
        mNextViewController = Template.Instantiate(template, contentArea);
        RefreshBackButton();
        if (immediate) CompletePush();
        else Slide(-1, kSlideTime, CompletePush);
    }

    void CompletePush()
    {
        Discard(ref mPrevViewController);
        (mPrevViewController, mCurrentViewController, mNextViewController) = (mCurrentViewController, mNextViewController, null);
        if (mPrevViewController is { transient: true }) Discard(ref mPrevViewController);
        QVButtonAction.inhibit = false;
        position = 0;
    }

    async Task Pop()
    {
        if (mCurrentViewController is null) return;
        await mCurrentViewController.Cleanup();

        // Only once a running slide is over is it settled which screen is the previous one.
        FinishSlide();
        RunViewControllerActions(mPrevViewController);
        if (popIsPossible) Slide(1, kSlideTime, CompletePop);
        else mFinalBackAction?.Perform();
    }

    void CompletePop()
    {
        if (!mCurrentViewController!.transient && mViewControllerStack.Count > 0)
            mViewControllerStack.RemoveAt(mViewControllerStack.Count - 1);
        Discard(ref mCurrentViewController);
        mCurrentViewController = mPrevViewController;
        mPrevViewController = mViewControllerStack.Count > 1 ? Template.Instantiate(mViewControllerStack[^2], contentArea) : null;
        position = 0;
        RefreshBackButton();
    }

    void Slide(float end, float duration, Action? complete = null)
    {
        QVButtonAction.inhibit = true;
        QVAnimation slide = QVAnimation.Start(
            this, () => position, (start, t) => position = start + (end - start) * t, duration, _onComplete: Arrive);
        if (!slide.Task.IsCompleted) mScrollAnimation = slide;

        void Arrive()
        {
            mScrollAnimation = null;
            QVButtonAction.inhibit = false;
            if (complete is null) position = end;
            else complete();
        }
    }

    void FinishSlide() => mScrollAnimation?.Cancel(_setValueToEndValue: false);

    void RunViewControllerActions(QVUIViewController? screen)
    {
        if (screen is null) return;
        foreach (IViewControllerAction action in screen.GetAll<IViewControllerAction>()) action.OnViewControllerBecameActive();
        settingsButton.Require<QVAnimateHideShow>().Show(screen.showSettings).Forget();
    }

    void RefreshBackButton() => backButton.disabled = disableBackButton;

    void Place(QVUIViewController? screen, float offset, bool active)
    {
        screen?.Transform.LocalPosition = new(offset * width, 0, 0);
        screen?.Owner.Active = active;
    }

    /// <summary>The title drifts with the slide and fades out towards its middle, where it changes.</summary>
    void PlaceTitle()
    {
        bool changed = MathF.Abs(mPosition) >= 0.5f;
        float side = !changed ? 0 : mNextViewController is not null ? 1 : mPrevViewController is not null ? -1 : 0;
        title.Value = (changed ? mNextViewController ?? mPrevViewController : mCurrentViewController)?.title ?? "";
        title.Color = title.Color.WithAlpha((float)Math.Pow(Math.Cos(mPosition * MathF.PI), 4));
        title.Transform.LocalPosition = title.Transform.LocalPosition with { X = width * (mPosition + side) * kTitleTravel };
    }
}
