/*
 * Declares the pause menu and the two questions that can interrupt a flight. Pause lists commands
 * whose visibility follows the state of the flight, while both questions share one layout in
 * Question and differ in their text key and answers. None of these screens names a planet view,
 * because setting one would end the flight beneath.
 */
using Velmora.Engine.UI;
using static QV.DataBinding.QVState.Game;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Rows;

namespace Velmora.Scenes.Screens;

public static class PauseScreens
{
    /// <summary>
    /// The autopilot screen comes from the caller, so one instance can also serve the settings.
    /// Resume goes once the simulation has ended, as nothing is left to resume.
    /// </summary>
    public static Screen Pause(Screen autopilot) => new("PAUSE")
    {
        OffersSettings = true,
        Rows =
        [
            Space(0),
            Feature(Icons.Play, "RESUME", actions.resume).Unless(game.simState, ESimState.SIMULATION_ENDED),
            Notice(Icons.Alert, "TILT_WARNING", Theme.Warning).When(display.tiltWarning),
            Space(Theme.Gap),
            Command(Icons.Restart, "RESTART", actions.restartFlight),
            Command(Icons.Shuffle, "NEW_QUICK_FLIGHT", actions.restartQuickFlight).Unless(newFlight.isTutorialFlight),
            Link(Icons.Autopilot, autopilot).When(display.showAutopilotOptions),
            Link(Icons.Keyboard, SettingsScreens.KeysAndButtons()),
        ],
        Footer = [Command(Icons.Exit, "EXIT_FLIGHT", actions.exitToMainMenu)],
    };

    public static Screen AutopilotWarning() => Question("AUTOPILOT_WARNING",
        MainButton("RESUME_MANUAL", actions.resumeManual), Button("RESUME_AUTOPILOT", actions.resumeAutopilot));

    /// <summary>
    /// The main button is the harmless answer and just goes back; leaving takes the plainer one.
    /// </summary>
    public static Screen ConfirmExit() => Question("CONFIRM_EXIT",
        MainButton("CONFIRM_EXIT_NO", Deed.Back), Button("CONFIRM_EXIT_YES", actions.confirmExitToMainMenu));

    /// <summary>
    /// One key yields three texts: CONFIRM_EXIT names the screen, CONFIRM_EXIT.question is the
    /// headline and CONFIRM_EXIT.text the explanation. A new question needs all three translated.
    /// </summary>
    static Screen Question(string key, params Row[] answers) => new(key)
    {
        IsTransient = true,
        Rows =
        [
            Space(120),
            new(96, row => row.Icon(Icons.Alert, Theme.Warning, Anchor.Top, 72)),
            new(56, row => row.Words(key + ".question", Theme.Title, Theme.Primary, Anchor.Centre)),
            new(120, row =>
                row.Words(key + ".text", Theme.Body, Theme.Secondary, Anchor.Top).Wrapped().Within(left: 40, right: 40)),
            .. answers,
        ],
    };
}
