/*
 * Assembles the onboarding pager for two entrances: FirstStart, which calls ChooseAvailableInput
 * and leads on to Home, and Again, which goes back. Both build one card per Lesson and a footer of
 * dots and buttons. No page number is held here: the buttons run deeds of the shared onboarding
 * state, and the cards, dots and buttons follow its cardIndex and flags.
 */
using QV.DataBinding;
using QV.UI;
using Velmora.Engine.UI;
using Velmora.Scenes.Onboarding;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>The pager of the onboarding's cards. Whichever screen follows it ends the frozen flight by asking for its own view.</summary>
public static class OnboardingScreens
{
    const float FooterHeight = 148, SideButtonWidth = 160;

    static QVState.Game.Onboarding onboarding => game.onboarding;

    /// <summary>Leads on to Home, and is never returned to.</summary>
    public static Screen FirstStart(Screen home) => new("ONBOARDING")
    {
        IsTransient = true,
        Footer = Footer(leave: home),
        Extras = root =>
        {
            MainScreens.ChooseAvailableInput(root);
            AddCards(root);
        },
    };

    public static Screen Again() => new("ONBOARDING") { Footer = Footer(leave: Deed.Back), Extras = AddCards };

    static void AddCards(SceneObject root)
    {
        // The demonstration hangs before this runway, whichever is chosen.
        Screen.SetOnArrival(root, approach.site, ESite.KSC);
        Screen.SetOnArrival(root, approach.kscRunway, EKscRunway.KSC33);

        SceneObject pager = root.Child("Cards").Layout.Fill(bottom: FooterHeight).Owner;
        // The order of the enum is the order of the cards, and Dots counts the same enum, so a new
        // Lesson brings its card and its dot with it.
        foreach (Lesson lesson in Enum.GetValues<Lesson>())
        {
            SceneObject card = pager.Area($"{lesson} card");
            SceneObject column = card.Child("Rows");
            column.Layout.Pivot = Anchor.Top;
            column.Layout.Along(Anchor.Top, 0, 0, Margin, Margin);
            Row.Stack(column, OnboardingCards.RowsOf(lesson), padding: Inset);
            card.Add(new QVAnimateHideShow { effect = QVAnimateHideShow.ETransition.SLIDE_REVERSE, slideTranslation = new(SidebarWidth, 0, 0) });
        }
        pager.Add(new QVEnumToggleBinding { propertyBinding = new(onboarding.cardIndex) });
        pager.Add<OnboardingUI>();
    }

    static Row[] Footer(Deed leave) => [new(Inset, Dots), new(Rows.MainButtonHeight, row => PagingButtons(row.While(onboarding.playAnimation), leave))];

    /// <summary>
    /// Each pair of branches tests one flag for true and for false, so one button of the pair shows
    /// at a time: Back or Skip at the side, Next or Roger in the main place.
    /// </summary>
    static void PagingButtons(SceneObject row, Deed leave)
    {
        SceneObject side = row.Child("Side").Layout.At(Anchor.Left, SideButtonWidth, Rows.MainButtonHeight).Owner;
        side.While(onboarding.showBackButton).TextButton("ONBOARDING_BACK", onboarding.back);
        side.While(onboarding.showBackButton, false).TextButton("ONBOARDING_SKIP", leave);

        SceneObject main = row.Child("Main").Layout.Fill(left: SideButtonWidth + Gap).Owner;
        main.While(onboarding.showNextButton).MainButton("ONBOARDING_NEXT", onboarding.next);
        // Roger carries two deeds on one button: leave, and onboarding.roger, which is added as a
        // component to the same owner.
        main.While(onboarding.showNextButton, false).MainButton("ONBOARDING_ROGER", leave).Owner.Add(((Deed)onboarding.roger).Create());
    }

    static void Dots(SceneObject row)
    {
        const float Size = 9, Spacing = 22;
        int count = Enum.GetValues<Lesson>().Length;
        for (int i = 0; i < count; i++)
        {
            // Centres the row of dots: four of them would stand at -33, -11, 11 and 33. The 2f
            // keeps the half that integer division would drop.
            SceneObject dot = row.Icon(VectorSprite.Disc, Haze(0.25f), Anchor.Top, Size, (i - (count - 1) / 2f) * Spacing).Owner;
            dot.While(onboarding.cardIndex, i).Picture("Here", VectorSprite.Disc, Accent);
        }
    }
}
