/*
 * Passes the state of one SDL joystick on to an engine Controller. Open always takes a joystick
 * handle, and a gamepad handle only where SDL knows the layout; whether that second handle is null
 * decides how each event is read. An event passed to Report supplies its own button change, and
 * also prompts a fresh reading of the sticks, triggers and hat. Dispose disconnects the engine's
 * controller before it closes the handles, and the object must not be used afterwards.
 */
using SDL;
using Velmora.Engine.Input;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL3;

namespace Velmora.Engine.Desktop;

/// <summary>One open controller: a gamepad if SDL knows its layout, and otherwise a flight stick.</summary>
sealed unsafe class SdlController : IDisposable
{
    /// <summary>A stick at rest never reads quite zero; within this it counts as untouched.</summary>
    const float RestingPlay = 0.08f;

    /// <summary>
    /// Applies to both motors; out of a ushort's 65,535 it is about 61 percent.
    /// </summary>
    const ushort RumbleStrength = 40_000;
    const uint RumbleMilliseconds = 250;

    static readonly Dictionary<SDL_GamepadButton, string> GamepadButtons = new()
    {
        [SDL_GAMEPAD_BUTTON_START] = "start",
        [SDL_GAMEPAD_BUTTON_BACK] = "select",
        [SDL_GAMEPAD_BUTTON_SOUTH] = "buttonSouth",
        [SDL_GAMEPAD_BUTTON_EAST] = "buttonEast",
        [SDL_GAMEPAD_BUTTON_WEST] = "buttonWest",
        [SDL_GAMEPAD_BUTTON_NORTH] = "buttonNorth",
        [SDL_GAMEPAD_BUTTON_LEFT_STICK] = "leftStickPress",
        [SDL_GAMEPAD_BUTTON_RIGHT_STICK] = "rightStickPress",
        [SDL_GAMEPAD_BUTTON_LEFT_SHOULDER] = "leftShoulder",
        [SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER] = "rightShoulder",
    };

    /// <summary>
    /// Indexed by SDL's button number, which starts at zero: button 0 reports as "trigger" and
    /// button 1 as "button2". Buttons from number 8 on have no name here and are ignored.
    /// </summary>
    static readonly string[] JoystickButtons = ["trigger", "button2", "button3", "button4", "button5", "button6", "button7", "button8"];

    readonly SDL_Joystick* joystick;
    readonly SDL_Gamepad* gamepad;
    readonly Controller controller;

    SdlController(SDL_Joystick* joystick, SDL_Gamepad* gamepad)
    {
        this.joystick = joystick;
        this.gamepad = gamepad;
        string name = SDL_GetJoystickName(joystick) ?? "Controller";
        controller = Controllers.Connect(gamepad is null ? Controller.Joystick(name) : Controller.Gamepad(name));
    }

    /// <summary>
    /// Returns null, after a warning, if the joystick cannot be opened. If only the gamepad handle
    /// fails, the device is still used, as a plain joystick.
    /// </summary>
    public static SdlController? Open(SDL_JoystickID id)
    {
        SDL_Joystick* joystick = SDL_OpenJoystick(id);
        if (joystick is not null) return new(joystick, SDL_IsGamepad(id) ? SDL_OpenGamepad(id) : null);
        Log.Warning($"A game controller cannot be opened: {SDL_GetError()}");
        return null;
    }

    /// <summary>Buttons are taken from their events, so that no tap is missed; sticks are read as they stand.</summary>
    public void Report(in SDL_Event happened)
    {
        if (gamepad is null) ReportJoystick(happened);
        else ReportGamepad(happened);
    }

    public void Rumble() => SDL_RumbleJoystick(joystick, RumbleStrength, RumbleStrength, RumbleMilliseconds);

    public void Dispose()
    {
        Controllers.Disconnect(controller);
        // The gamepad and the joystick were opened by separate calls, so each needs its own close.
        if (gamepad is not null) SDL_CloseGamepad(gamepad);
        SDL_CloseJoystick(joystick);
    }

    /// <summary>
    /// Scales a raw reading to -1..1. The lowest short, -32768, would give slightly less than -1
    /// and is clamped. Values in the resting range become 0 and the rest are not rescaled: 2000 is
    /// about 0.061 and gives 0, while 3000 stays about 0.092.
    /// </summary>
    static float Deflection(short raw) => MathF.Max(raw / (float)short.MaxValue, -1) is var value && MathF.Abs(value) > RestingPlay ? value : 0;

    /// <summary>
    /// Opposite directions cancel out, and a diagonal is not normalised: right and up together give
    /// (1, 1).
    /// </summary>
    static Vector2 Cross(bool left, bool right, bool down, bool up) => new((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));

    void ReportGamepad(in SDL_Event happened)
    {
        // The "or" belongs to the type pattern, so the name lookup applies to presses and releases
        // alike. Buttons without an entry, such as the d-pad's, are passed over here; the d-pad is
        // read as a whole below.
        if (happened.Type is SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP
            && GamepadButtons.TryGetValue(happened.gbutton.Button, out string? button))
        {
            controller[button].Report((bool)happened.gbutton.down);
        }
        // SDL's vertical axis grows downwards, so it is negated to make pushing up positive.
        controller["leftStick"].Report(new Vector2(Axis(SDL_GAMEPAD_AXIS_LEFTX), -Axis(SDL_GAMEPAD_AXIS_LEFTY)));
        controller["rightStick"].Report(new Vector2(Axis(SDL_GAMEPAD_AXIS_RIGHTX), -Axis(SDL_GAMEPAD_AXIS_RIGHTY)));
        controller["leftTrigger"].Report(Axis(SDL_GAMEPAD_AXIS_LEFT_TRIGGER));
        controller["rightTrigger"].Report(Axis(SDL_GAMEPAD_AXIS_RIGHT_TRIGGER));
        controller["dpad"].Report(Cross(
            Held(SDL_GAMEPAD_BUTTON_DPAD_LEFT), Held(SDL_GAMEPAD_BUTTON_DPAD_RIGHT),
            Held(SDL_GAMEPAD_BUTTON_DPAD_DOWN), Held(SDL_GAMEPAD_BUTTON_DPAD_UP)));
    }

    /// <summary>The throttle is a stick's last axis, and the twist its third if it has more than three.</summary>
    void ReportJoystick(in SDL_Event happened)
    {
        // The length check guards the array index on the next step, for sticks with more buttons
        // than there are names.
        if (happened.Type is SDL_EVENT_JOYSTICK_BUTTON_DOWN or SDL_EVENT_JOYSTICK_BUTTON_UP && happened.jbutton.button < JoystickButtons.Length)
        {
            controller[JoystickButtons[happened.jbutton.button]].Report((bool)happened.jbutton.down);
        }
        int axes = SDL_GetNumJoystickAxes(joystick);
        controller["stick"].Report(new Vector2(Axis(0), -Axis(1)));
        // With three axes, axis 2 is the slider and there is no twist. With four, axis 3 is the
        // slider and axis 2 the twist. With two, neither is reported.
        if (axes > 2) controller["slider"].Report(Axis(axes - 1));
        if (axes > 3) controller["rz"].Report(Axis(2));
        // The hat is a set of direction bits, so a diagonal sets two of them at once.
        uint hat = SDL_GetJoystickHat(joystick, 0);
        controller["hat"].Report(Cross(
            (hat & SDL_HAT_LEFT) != 0, (hat & SDL_HAT_RIGHT) != 0, (hat & SDL_HAT_DOWN) != 0, (hat & SDL_HAT_UP) != 0));
    }

    float Axis(SDL_GamepadAxis axis) => Deflection(SDL_GetGamepadAxis(gamepad, axis));

    float Axis(int index) => Deflection(SDL_GetJoystickAxis(joystick, index));

    bool Held(SDL_GamepadButton button) => SDL_GetGamepadButton(gamepad, button);
}
