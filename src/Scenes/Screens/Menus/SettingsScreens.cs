/*
 * Declares the settings screen and the screens below it, each a list of controls bound directly to
 * a property of the shared settings; a change is written by the control itself, and there is no
 * step that applies or cancels. Settings links to the others and takes from its caller the view
 * and the autopilot screen, which differ between the menu and a flight. Some rows depend on the
 * state while the screen is shown, but those for tilt are decided when Controls is built.
 */
using Velmora.Engine.Input;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game;
using static QV.DataBinding.QVState.Game.Display;
using static QV.DataBinding.QVState.Game.Display.ECameraMode;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Rows;

namespace Velmora.Scenes.Screens;

/// <summary>
/// Only Settings takes a view. The screens that it leads to leave theirs unset, which is what
/// allows them to be opened over a flight without ending it; keep that so when adding one.
/// </summary>
public static class SettingsScreens
{
    /// <summary>The cameras in the order in which the camera key steps through them.</summary>
    public static readonly int[] CameraOrder = Array.ConvertAll(
        [PPOV, PPOV_HUD_ONLY, CHASE, FLYBY, THRESHOLD1, THRESHOLD2, RUNWAY, TOWER, VAB, NONE], camera => (int)camera);

    /// <param name="view">None over a flight, which any view of the planet would end.</param>
    public static Screen Settings(EPlanetDisplayState? view, Screen autopilot) => new("SETTINGS")
    {
        View = view,
        Rows =
        [
            Link(Icons.Autopilot, autopilot).When(display.showAutopilotOptions),
            Link(Icons.Stick, Controls()),
            Link(Icons.Eye, View()),
            Link(Icons.Speaker, Audio()),
            Link(Icons.Monitor, Graphics()),
            Link(Icons.Terminal, Debug()),
        ],
    };

    /// <summary>
    /// Public because callers build it and pass it to Settings and to the pause menu, both of which
    /// show their link only while showAutopilotOptions is true.
    /// </summary>
    public static Screen Autopilot() => new("AUTOPILOT")
    {
        Rows =
        [
            Paragraph("AUTOPILOT_TEXT"),
            Choice(settings.autopilot.roll),
            Choice(settings.autopilot.pitch),
            Heading("AUTOPILOT_ASSISTANCE"),
            Choice(settings.autopilot.yaw),
            Choice(settings.autopilot.stability),
            Choice(settings.autopilot.speedbrake),
            Choice(settings.autopilot.gear),
            Choice(settings.autopilot.chute),
            Choice(settings.autopilot.chuteDeploy),
            Choice(settings.autopilot.wheelbrakes),
        ],
    };

    /// <summary>
    /// Reached from the about screen, the pause menu and Controls. Each call returns a new Screen,
    /// so these places do not share one. It only tells: nothing here changes a binding.
    /// </summary>
    public static Screen KeysAndButtons() => new("KEYS")
    {
        Rows =
        [
            Card(Keys("DO_PITCH"), Keys("DO_ROLL"), Keys("DO_RUDDER"), Keys("DO_SPEEDBRAKE"), Keys("DO_BRAKES"), Keys("DO_GEAR"),
                Keys("DO_CHUTE")),
            Card(Keys("DO_CAMERA"), Keys("DO_LOOK"), Keys("DO_RECENTRE"), Keys("DO_PAUSE"), Keys("DO_FULL_SCREEN")),
            Heading("KEYS_MOUSE"),
            Paragraph("KEYS_MOUSE_TEXT"),
            Heading("KEYS_GAMEPAD"),
            Paragraph("KEYS_GAMEPAD_TEXT"),
        ],
    };

    /// <summary>
    /// The sensitivity format has sections for positive, negative and zero, so 0.3 reads +0.3, -0.3
    /// keeps its sign and zero reads plain 0. The horizon lock and the rudder pedals are part of
    /// the tilt block, so they too are missing on a device without the sensor.
    /// </summary>
    static Screen Controls() => new("CONTROLS")
    {
        Rows =
        [
            GamepadCard.Row(),
            Link(Icons.Keyboard, KeysAndButtons()),
            Heading("CONTROLS_PITCH"),
            Choice(settings.controls.invertGamepadPitch),
            Choice(settings.controls.invertVirtualStickPitch),
            .. WithTiltSensor(
                Heading("CONTROLS_TILT"),
                Choice(settings.controls.inputType),
                Choice(settings.controls.invertTiltPitch),
                Slider(settings.controls.tiltPitchSensitivity, "{0:+0.0;-0.0;0}", 0.1f),
                Slider(settings.controls.tiltRollSensitivity, "{0:+0.0;-0.0;0}", 0.1f),
                WideChoice(settings.controls.gravitySensor),
                Toggle(settings.view.lockHorizon),
                Toggle(settings.view.showRudderPedals)),
        ],
    };

    /// <summary>
    /// The first link displays the current starting camera beside its title, from the same property
    /// that StartingCamera edits.
    /// </summary>
    static Screen View() => new("VIEW")
    {
        Rows =
        [
            Link(Icons.Camera, StartingCamera(), settings.view.newFlightCameraMode),
            Space(0),
            Toggle(settings.view.showCorridor),
            Toggle(settings.view.showExternalHud),
            Toggle(settings.view.gForceShake),
            Toggle(settings.view.autoEditReplay),
            Toggle(settings.view.showOrbitInfo),
            Toggle(settings.view.tutorialPhone),
        ],
    };

    /// <summary>
    /// The range takes all but the last entry, nine of the ten cameras. It leaves out NONE, so that
    /// value has to stay last in CameraOrder; another camera put after it would be dropped here and
    /// NONE would be offered.
    /// </summary>
    static Screen StartingCamera() => new("STARTING_CAMERA")
    {
        Rows = [List(settings.view.newFlightCameraMode, CameraOrder[..^1]), Space(0), Paragraph("STARTING_CAMERA_TEXT")],
    };

    /// <summary>
    /// The percent sign stands outside the braces, so the number is printed as it is: a volume of
    /// 80 reads 80 %.
    /// </summary>
    static Screen Audio() => new("AUDIO")
    {
        Rows =
        [
            Slider(settings.audio.effectVolume, "{0:0} %", 1),
            Slider(settings.audio.voiceVolume, "{0:0} %", 1),
            Slider(settings.audio.musicVolume, "{0:0} %", 1),
            Toggle(settings.audio.vibration),
            WideChoice(settings.audio.otherAudioMode),
            Description(settings.audio.otherAudioMode, "ABOUT_OTHER_AUDIO_{0}"),
        ],
    };

    /// <summary>
    /// Here the percent sign is inside the format, which multiplies by 100: a scale factor of 0.75
    /// reads 75 %, and a step of 0.05 moves it by 5 %. Choices belong to the heading above them, so
    /// moving a row also changes what the player is told about it.
    /// </summary>
    static Screen Graphics() => new("GRAPHICS")
    {
        Rows =
        [
            Slider(settings.qualitySettings.dpiScaleFactor, "{0:0 %}", 0.05f),
            Choice(settings.qualitySettings.fpsLock),
            Heading("GRAPHICS_TERRAIN"),
            Choice(settings.qualitySettings.terrainShaderQuality),
            Choice(settings.qualitySettings.terrainMeshResolution),
            Choice(settings.qualitySettings.terrainTileSeedRadius),
            Heading("GRAPHICS_UNTIL_EXIT"),
            Choice(settings.qualitySettings.globalTextureResolution),
            WideChoice(settings.qualitySettings.terrainFilter),
            WideChoice(settings.qualitySettings.terrainAnisotropy),
            Toggle(settings.qualitySettings.pointLights),
            Toggle(settings.qualitySettings.kscAllBuildings),
            Toggle(settings.qualitySettings.kscBridges),
        ],
    };

    /// <summary>
    /// The replay commands are under two conditions, the outer being that a flight is on display.
    /// During an approach that has not ended only loading shows; once it has ended saving joins it.
    /// In orbit loading is hidden, and from the main menu both are.
    /// </summary>
    static Screen Debug() => new("DEBUG")
    {
        Rows =
        [
            Toggle(settings.debug.showDebugInfo),
            Toggle(settings.debug.shortApproach),
            WideChoice(settings.debug.veteranOptions),
            WideChoice(settings.debug.replayNumber),
            Paragraph("REPLAY_FILES_TEXT"),
            Group(
                Command(Icons.Save, "SAVE_REPLAY", settings.debug.saveReplay).When(game.simState, ESimState.SIMULATION_ENDED),
                Command(Icons.Load, "LOAD_REPLAY", settings.debug.loadReplay).Unless(approach.type, EGameType.ORBIT))
                .When(display.planetDisplayState, EPlanetDisplayState.GAME),
        ],
    };

    /// <summary>
    /// The caller has built the rows before this is called, so without a sensor they are simply
    /// dropped, and the empty array adds nothing where it is spread. The sensor is asked once per
    /// built screen; one that turns up later does not bring the rows back.
    /// </summary>
    static Row[] WithTiltSensor(params Row[] rows) => Sensors.CanSenseTilt ? rows : [];
}
