/*
 * Shows the cards of the first start, and two screens that depend on configured addresses. The
 * card shots go through Show, which clicks forward to the card and lets its clip run for the given
 * time. The other two replace Configuration.Current before any screen is loaded, so that the
 * screens find the addresses when they are built.
 */
using Velmora.Engine.Desktop;
using Velmora.Engine.Input;
using Velmora.Scenes;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.Settings.Controls;
using static Velmora.Scenes.Screens.Branches;

namespace Velmora.Workbench.Shots;

/// <summary>The first start, each card at a telling moment of its clip; and the screens that need an address configured.</summary>
static class OnboardingShots
{
    [Shot("onboarding-1")] static void Glider(OffscreenHost host) => Show(host, card: 1, seconds: 5);
    [Shot("onboarding-2")] static void Symbols(OffscreenHost host) => Show(host, card: 2, seconds: 2);
    [Shot("onboarding-3")] static void Roll(OffscreenHost host) => Show(host, card: 3, seconds: 2.4f);
    [Shot("onboarding-4")] static void Pitch(OffscreenHost host) => Show(host, card: 4, seconds: 2.4f);
    [Shot("onboarding-5")] static void Preflare(OffscreenHost host) => Show(host, card: 5, seconds: 5.5f);
    [Shot("onboarding-6")] static void Touchdown(OffscreenHost host) => Show(host, card: 6, seconds: 4);
    [Shot("onboarding-7")] static void Controls(OffscreenHost host) => Show(host, card: 7, seconds: 1);

    [Shot("onboarding-tilt")]
    static void Tilting(OffscreenHost host)
    {
        // The card is already up with its clip running when the input type changes, so the card
        // has to follow the setting while it is shown.
        Roll(host);
        settings.controls.inputType.value = EInput.TILT;
    }

    [Shot("screen-feedback")]
    static void Feedback(OffscreenHost host)
    {
        const string Page = "https://example.org";
        Configuration.Current = new() { FeedbackMailAddress = "pilot@example.org", DiscordAddress = Page, FacebookAddress = Page, TwitterAddress = Page };
        host.ShowHome();
        host.Click("About", "Feedback");
    }

    [Shot("terrain-download")]
    static void UnreachableArchive(OffscreenHost host)
    {
        // A loopback port where no server is expected, so the download fails without leaving the
        // machine.
        Configuration.Current = new() { TerrainArchiveAddress = "http://127.0.0.1:1/terrain.zip" };
        SceneLoader.LoadNow(SceneList.First);
        // The error text is the moment wanted. The limit is ten hours, far above the others here,
        // so the download's own attempts can run out first.
        host.StepUntil(() => Scene.Find<TerrainDataDownload>()!.tmpText.Value.Contains("ERROR"), withinSeconds: 36_000);
    }

    static void Show(OffscreenHost host, int card, float seconds)
    {
        host.ShowOnboarding();
        // Card 1 needs no click and card 3 needs two. Cards count from 1, as Repeat throws on a
        // negative count.
        host.Click([.. Enumerable.Repeat("Next", card - 1)]);
        // Takes the pointer off the button just clicked, so that it is not drawn as hovered.
        Mouse.ReportMove(Vector2.Zero);
        host.StepSeconds(seconds);
    }
}
