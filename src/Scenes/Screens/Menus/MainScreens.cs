/*
 * Declares the home screen and the tutorial, about and credits screens as lists of rows bound to
 * actions and state. Linked screens are passed as finished arguments, so a call to Home builds
 * everything below it at once; a link back up to Home would recurse without end. Settings, records
 * and flight planning come from the neighbouring screen classes.
 */
using Velmora.Engine.Input;
using Velmora.Engine.UI;
using static QV.DataBinding.QVState.Game.Display;
using static QV.DataBinding.QVState.Settings.Controls;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Rows;

namespace Velmora.Scenes.Screens;

/// <summary>Home, and the screens that only tell.</summary>
public static class MainScreens
{
    /// <summary>
    /// For a screen that a player may see first: without a tilt sensor the default input would leave no controls.
    /// </summary>
    public static void ChooseAvailableInput(SceneObject root)
    {
        // Where a tilt sensor exists nothing is registered and the player's own choice stands.
        if (!Sensors.CanSenseTilt) Screen.SetOnArrival(root, settings.controls.inputType, EInput.ANALOG);
    }

    /// <summary>
    /// Arrival here switches tutorial mode off, the counterpart of Tutorials, which switches it on.
    /// Without this, the mode would still be on after backing out of the tutorials and choosing an
    /// ordinary flight.
    /// </summary>
    public static Screen Home() => new("HOME")
    {
        View = EPlanetDisplayState.INTRO,
        OnArrival = actions.deactivateTutorialMode,
        OffersSettings = true,
        Extras = ChooseAvailableInput,
        Rows =
        [
            Space(0),
            .. StorageNotices.Rows,
            Feature(Icons.Orbiter, "QUICK_FLIGHT", actions.quickFlight),
            Heading("HOME_FLY"),
            Link(Icons.Globe, NewFlightScreens.NewFlight()),
            Link(Icons.Lesson, Tutorials()),
            Command(Icons.Autopilot, "AUTOLAND_DEMO", actions.startAutolandDemo),
            Heading("HOME_MORE"),
            Link(Icons.Chart, RecordScreens.Statistics()),
            Link(Icons.Info, About()),
        ],
    };

    /// <summary>
    /// The list and the description are bound to the same property, so the text follows the
    /// selection, and the start button needs no argument to know which tutorial was picked.
    /// </summary>
    static Screen Tutorials() => new("TUTORIALS")
    {
        View = EPlanetDisplayState.APPROACH_SELECTION,
        OnArrival = actions.activateTutorialMode,
        OffersSettings = true,
        Rows = [List(newFlight.tutorial)],
        Footer = [Description(newFlight.tutorial, "ABOUT_{0}", lines: 3), MainButton("START_TUTORIAL", actions.startFlight)],
    };

    static Screen About() => new("ABOUT")
    {
        View = EPlanetDisplayState.INTRO,
        OffersSettings = true,
        Rows =
        [
            Nameplate(),
            Paragraph("ABOUT_TEXT"),
            Space(Theme.Gap),
            Link(Icons.Lesson, OnboardingScreens.Again()),
            Command(Icons.Book, "MANUAL", actions.openManualWebPage),
            Link(Icons.Keyboard, SettingsScreens.KeysAndButtons()),
            .. FeedbackScreen.LinkIfConfigured(),
            Link(Icons.Heart, Credits()),
            Command(Icons.Film, "REPLAY_INTRO", actions.replayIntro),
        ],
    };

    /// <summary>
    /// The parts are stacked by hand from the top: the wordmark is 48 high at 72 and ends at 120,
    /// and the version is 24 high at 122 and ends at 146, inside a row of 168. PrintVersion goes on
    /// the same object as the readout.
    /// </summary>
    static Row Nameplate() => new(168, row =>
    {
        row.Icon(Icons.Orbiter, Theme.Accent, Anchor.Top, 56, y: -4);
        row.Words("WORDMARK", TitleScreen.Wordmark(34), Theme.Primary, Anchor.Centre).Along(Anchor.Top, 48, 72);
        row.Readout(Theme.Caption, Theme.Secondary, Anchor.Centre).Along(Anchor.Top, 24, 122).Owner.Add<PrintVersion>();
    });

    /// <summary>
    /// Unlike About, from which it is opened, it names no planet view and does not offer the
    /// settings.
    /// </summary>
    static Screen Credits() => new("CREDITS")
    {
        Rows =
        [
            Paragraph("CREDITS_INTRO", Theme.Primary),
            Heading("CREDITS_DATA"),
            Paragraph("CREDITS_DATA_TEXT"),
            Heading("CREDITS_TYPE"),
            Paragraph("CREDITS_TYPE_TEXT"),
            Heading("CREDITS_VOICES"),
            Paragraph("CREDITS_VOICES_TEXT"),
            Heading("CREDITS_LIBRARIES"),
            Paragraph("CREDITS_LIBRARIES_TEXT"),
        ],
    };
}
