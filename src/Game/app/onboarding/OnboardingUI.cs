using com.tavo.Utils;
using QV.UI;
using static QV.DataBinding.QVState.FlightConfiguration;
using static QV.DataBinding.QVState.Game.Display;

/// <summary>Pages through the cards, which are its object's children, over a frozen flight that it starts.</summary>
public sealed class OnboardingUI : SceneBehaviour
{
    const float kFadeSeconds = 0.5f;
    const int kStartMinuteAfterwards = 30;

    int mNumCards;
    bool mShowNext;
    int mCurrentCardIndex = -1;
    QVUINavigationController mNavigation = null!;

    /// <summary>Counts the showings that have ended, so that the start of one does not run on into the next.</summary>
    int mShowing;

    static QVState.Settings settings => QVState.global.settings;
    static QVState.Game.Onboarding onboarding => QVState.global.game.onboarding;

    public void Next(object _source) => onboarding.cardIndex.value = Math.Min(onboarding.cardIndex + 1, mNumCards - 1);

    public void Back(object _source) => onboarding.cardIndex.value = Math.Max(onboarding.cardIndex - 1, 0);

    public void UpdateCardIndex(object _source, int _value)
    {
        QVAnimateHideShow.reverseDirection = _value < mCurrentCardIndex;
        mCurrentCardIndex = _value;
        onboarding.showBackButton.value = _value > 0;
        onboarding.showNextButton.value = mShowNext && _value < mNumCards - 1;
    }

    /// <summary>
    /// Leaves the picture black when a flight was shown: the planet view of the next screen ends the flight and brings it back.
    /// A start still fading out goes no further.
    /// </summary>
    public async Task CleanupTask()
    {
        Log.Info("*** Cleanup Task ***");
        bool flightShown = onboarding.active;
        mShowing++;

        // A second click during the fade would leave the next screen too; a screen put away meanwhile takes no more clicks.
        var main = ApplicationMain.INSTANCE;
        var dark = main.picture.FadeOut(
            flightShown && main.state is { } flight ? flight : this, kFadeSeconds, QVAnimation.CURVE_LINEAR);
        for (; !dark.faded.IsCompleted && IsActiveAndEnabled; await TaskUtils.WaitForNextFrame())
            QVButtonAction.inhibit = true;
        if (!flightShown)
            dark.BringBack(kFadeSeconds);
        onboarding.cardIndex.value = 0;
        onboarding.subIndex.value = 0;
        var today = DateTime.SpecifyKind(Clock.UtcNow.ToLocalTime().Date, DateTimeKind.Utc);
        settings.newFlight.startTime.value = today.AddMinutes(kStartMinuteAfterwards);
    }

    protected override void OnCreated()
    {
        mNumCards = Transform.Children.Count;
        mNavigation = GetInParents<QVUINavigationController>()!;
        GetInParents<QVUIViewController>()!.CleanupActions.Add(CleanupTask);
        onboarding.cardIndex.value = 0;
    }

    protected override void OnEnabled()
    {
        Log.Info("*** Onboarding UI Enable ***");
        mShowNext = true;
        bool firstRun = NoteShown();
        onboarding.playAnimation.value = false;
        onboarding.cardIndex.value = 0;
        onboarding.next.OnActionPerformed += Next;
        onboarding.back.OnActionPerformed += Back;
        onboarding.cardIndex.OnChange += UpdateCardIndex;
        StartDemonstration(firstRun).Forget();
    }

    protected override void OnDisabled()
    {
        Log.Info("*** Onboarding UI Disable ***");
        mShowing++;
        onboarding.next.OnActionPerformed -= Next;
        onboarding.back.OnActionPerformed -= Back;
        onboarding.cardIndex.OnChange -= UpdateCardIndex;
        onboarding.active.value = false;
        QVAnimateHideShow.reverseDirection = false;
        mNavigation.DisableBackButton(false);
        onboarding.playAnimation.value = false;
    }

    /// <returns>Whether this is the first time.</returns>
    static bool NoteShown()
    {
        if (settings.application.onboardingAnimationHasBeenShown)
            return false;
        settings.application.onboardingAnimationHasBeenShown.value = true;
        QVState.SaveDevicePrefs();
        return true;
    }

    async Task StartDemonstration(bool firstRun)
    {
        int showing = mShowing;
        var cardToggle = Require<QVEnumToggleBinding>();
        mNavigation.DisableBackButton(true);
        cardToggle.enabled = false;

        // Put away before its flight shows, the screen no longer keeps the picture dark, and it comes back.
        var dark = ApplicationMain.INSTANCE.picture.FadeOut(this, kFadeSeconds, QVAnimation.CURVE_LINEAR);
        await dark.faded;
        if (showing != mShowing)
            return;
        await ApplicationMain.INSTANCE.StartLesson(GetInParents<QVUIViewController>()!, () => showing == mShowing);
        if (!onboarding.active)
            dark.BringBack(kFadeSeconds);
        if (showing != mShowing || !onboarding.active)
            return;

        mNavigation.DisableBackButton(firstRun);
        cardToggle.enabled = true;
        onboarding.playAnimation.value = true;
        mShowNext = true;
        UpdateCardIndex(this, onboarding.cardIndex);
    }

}
