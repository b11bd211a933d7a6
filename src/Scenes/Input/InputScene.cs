/*
 * Connects devices to the game's actions in two stages. DesktopLayout makes keys and a joystick
 * act as parts of a gamepad, and the analog and button maps then carry gamepad, touch, tilt and
 * gesture inputs to logical ones. A key therefore needs no map of its own, and a change to a
 * gamepad mapping changes the keys behind it too. Build installs the layout, then creates the one
 * QVInput that holds the maps.
 */
using QV.DataBinding;
using QV.Input;
using Velmora.Engine.Input;
using static QV.Input.QVInput.Logical.EAnalog;
using static QV.Input.QVInput.Logical.EButton;
using static QV.Input.QVInput.Physical.EAnalog;
using static QV.Input.QVInput.Physical.EButton;

namespace Velmora.Scenes.Input;

/// <summary>What every key, stick and gesture does.</summary>
public static class InputScene
{
    /// <summary>
    /// Applied to the gamepad's two sticks alone. Triggers, the directional pad and the other
    /// sources keep the default of 0.
    /// </summary>
    const float StickDeadband = 0.1f;

#pragma warning disable format
    /// <summary>
    /// Controls are named by strings, so the compiler does not catch a misspelt one. Two keys may
    /// share a control, as Escape and P do, and one key may drive two: Space pulls both triggers
    /// and so presses both pedals, where Q and E press one each. Triggers have a single axis, hence
    /// UnitX for them.
    /// </summary>
    static readonly PadLayout DesktopLayout = new(
        Buttons:
        [
            new(Key.G,           "buttonWest"),
            new(Key.C,           "buttonNorth"),
            new(Key.V,           "rightShoulder"),
            new(Key.B,           "leftShoulder"),
            new(Key.R,           "rightStickPress"),
            new(Key.Escape,      "start"),
            new(Key.P,           "start"),
            new(Key.Enter,       "buttonSouth"),
            new(Key.KeypadEnter, "buttonSouth"),
        ],
        Axes:
        [
            new(Key.Up,    "rightStick",    Vector2.UnitY),
            new(Key.Down,  "rightStick",   -Vector2.UnitY),
            new(Key.Left,  "rightStick",   -Vector2.UnitX),
            new(Key.Right, "rightStick",    Vector2.UnitX),
            new(Key.W,     "leftStick",     Vector2.UnitY),
            new(Key.S,     "leftStick",    -Vector2.UnitY),
            new(Key.A,     "leftStick",    -Vector2.UnitX),
            new(Key.D,     "leftStick",     Vector2.UnitX),
            new(Key.I,     "dpad",          Vector2.UnitY),
            new(Key.K,     "dpad",         -Vector2.UnitY),
            new(Key.J,     "dpad",         -Vector2.UnitX),
            new(Key.L,     "dpad",          Vector2.UnitX),
            new(Key.Q,     "leftTrigger",   Vector2.UnitX),
            new(Key.E,     "rightTrigger",  Vector2.UnitX),
            new(Key.Space, "leftTrigger",   Vector2.UnitX),
            new(Key.Space, "rightTrigger",  Vector2.UnitX),
        ],
        Stick:
        [
            new("stick",   "rightStick"),
            new("rz",      "leftStick"),
            new("hat",     "dpad"),
            new("trigger", "buttonWest"),
            new("button2", "buttonNorth"),
            new("button3", "rightShoulder"),
        ]);

    /// <summary>
    /// Several sources may feed one logical axis, and their values add up. The on-screen pedals use
    /// this for yaw: the right one alone at 1 gives 0.5, the left one alone -0.5, and both together
    /// 0. The gamepad's triggers feed the pedals but not YAW. The directional pad turns the view
    /// with the opposite sign to a pan.
    /// </summary>
    static QVAnalogMapAsset[] AnalogMaps() =>
    [
        Analog("Gamepad",
            Direct(GAMEPAD_LEFT_STICK_X,  RC_LEFT_X,   deadband: StickDeadband),
            Direct(GAMEPAD_LEFT_STICK_Y,  RC_LEFT_Y,   deadband: StickDeadband),
            Direct(GAMEPAD_RIGHT_STICK_X, RC_RIGHT_X,  deadband: StickDeadband),
            Direct(GAMEPAD_RIGHT_STICK_Y, RC_RIGHT_Y,  deadband: StickDeadband),
            Direct(GAMEPAD_LEFT_TRIGGER,  LEFT_PEDAL),
            Direct(GAMEPAD_RIGHT_TRIGGER, RIGHT_PEDAL),
            Direct(GAMEPAD_DPAD_X,        UI_ROTATE_X, scale: -1),
            Direct(GAMEPAD_DPAD_Y,        UI_ROTATE_Y, scale: -1)),
        Analog("On-screen controls",
            Direct(OSD_LEFT_STICK_X,      RC_LEFT_X),
            Direct(OSD_LEFT_STICK_Y,      RC_LEFT_Y),
            Direct(OSD_RIGHT_STICK_X,     RC_RIGHT_X),
            Direct(OSD_RIGHT_STICK_Y,     RC_RIGHT_Y),
            Direct(OSD_LEFT_PEDAL,        LEFT_PEDAL),
            Direct(OSD_RIGHT_PEDAL,       RIGHT_PEDAL),
            Direct(OSD_LEFT_PEDAL,        YAW,         scale: -0.5f),
            Direct(OSD_RIGHT_PEDAL,       YAW,         scale: 0.5f),
            Direct(OSD_LEFT_SLIDER,       SPEEDBRAKE)),
        Analog("Tilt",
            Direct(TILT_STICK_X,          ROLL),
            Direct(TILT_STICK_Y,          PITCH),
            Direct(GYRO_PARALLAX_X,       UI_PARALLAX_X),
            Direct(GYRO_PARALLAX_Y,       UI_PARALLAX_Y)),
        Analog("Gestures",
            Direct(PAN_DELTA_X,           UI_ROTATE_X),
            Direct(PAN_DELTA_Y,           UI_ROTATE_Y),
            Direct(PAN_TWOFINGER_DELTA_X, UI_MOVE_X),
            Direct(PAN_TWOFINGER_DELTA_Y, UI_MOVE_Y),
            // The zoom is a factor, so a second mapping would add another 1 to it.
            Direct(ZOOM_DELTA,            UI_ZOOM)),
    ];

    /// <summary>
    /// One button may set two actions in the same press, as X does for arming and deploying the
    /// gear and Y for the chute's release and jettison. Whatever reads them must decide by the
    /// state of the flight which one applies.
    /// </summary>
    static QVButtonMapAsset ButtonMap() => new()
    {
        mapping =
        [
            new(GAMEPAD_BUTTON_X,       GEAR_ARM),
            new(GAMEPAD_BUTTON_X,       GEAR_DEPLOY),
            new(GAMEPAD_BUTTON_Y,       CHUTE_DEPLOY),
            new(GAMEPAD_BUTTON_Y,       CHUTE_JETTISON),
            new(GAMEPAD_BUTTON_A,       UI_PRIMARY_ACTION),
            new(GAMEPAD_PAUSE,          UI_TOGGLE_PAUSE),
            new(GAMEPAD_RIGHT_SHOULDER, UI_CYCLE_CAMERA_NEXT),
            new(GAMEPAD_LEFT_SHOULDER,  UI_CYCLE_CAMERA_PREV),
            new(GAMEPAD_RIGHT_STICK,    RESET_VIEW),
            new(SCREEN_DOUBLE_TAP,      RESET_VIEW),
            // The menu toggles on every frame that this is set, so nothing that can be held may feed it.
            new(SCREEN_SINGLE_TAP,      TOGGLE_HUD_MENU),
        ],
    };
#pragma warning restore format

    /// <summary>The gesture recognizer must be active by the time this object is created.</summary>
    public static QVInput Build()
    {
        // The layout is static and not part of the QVInput, so it is set before the object that
        // will read the gamepad exists.
        Controllers.Layout = DesktopLayout;
        SceneObject input = new("Input");
        // The zoom starts at 1 because it is a factor: 1 leaves the view as it is, whereas 0 would
        // collapse it before the first gesture. The indexer writes into the collection that
        // QVInput already has and leaves its other entries alone.
        return input.Add(new QVInput
        {
            currentGyroAttitude = input.Child("Attitude").Transform,
            referenceGyroAttitude = input.Child("Neutral attitude").Transform,
            rcControlMode = QVState.Settings.Controls.EAnalogControlMode.MODE_2,
            analogMaps = AnalogMaps(),
            buttonMaps = [ButtonMap()],
            physical = { [ZOOM_DELTA] = 1 },
        });
    }

    static QVAnalogMapAsset Analog(string name, params List<QVAnalogMapAsset.Mapping> mapping) => new() { Name = name, mapping = mapping };

    /// <summary>
    /// With the defaults a value passes through unscaled and without a deadband. A negative scale
    /// reverses the direction.
    /// </summary>
    static QVAnalogMapAsset.Mapping Direct(QVInput.Physical.EAnalog from, QVInput.Logical.EAnalog to, float scale = 1, float deadband = 0) =>
        new(from, new() { dst = to, scaleFactor = scale, deadband = deadband });
}
