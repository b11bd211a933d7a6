/*
 * Translates SDL events into reports to the engine's input devices, one event per call of Handle.
 * It owns the open controllers, keyed by SDL's joystick ID: they are added and removed by plug
 * events, and later controller events are routed to them by that ID. It also keeps the pointer
 * number of each finger that is down. Positions are turned from SDL's top-left origin to the
 * engine's bottom-left one on the way.
 */
using SDL;
using Velmora.Engine.Input;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Velmora.Engine.Desktop;

/// <summary>Reports SDL's keyboard, mouse, touch, controller and sensor events to the engine's devices.</summary>
sealed unsafe class SdlInput : IDisposable
{
    const SDL_InitFlags Subsystems = SDL_InitFlags.SDL_INIT_GAMEPAD | SDL_InitFlags.SDL_INIT_SENSOR;

    readonly Dictionary<SDL_JoystickID, SdlController> controllers = [];
    /// <summary>
    /// Maps SDL's finger IDs to small pointer numbers. An entry lasts from a finger's first report
    /// until its release.
    /// </summary>
    readonly Dictionary<SDL_FingerID, int> fingers = [];
    readonly SdlSensors sensors;

    public SdlInput()
    {
        // Without this, SDL would also send mouse events for a touch, and one tap would be
        // reported twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // Lets the click that brings the window into focus count as a click too.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_InitSubSystem(Subsystems)) Log.Warning($"Game controllers are not available: {SDL_GetError()}");
        // Must follow the start of the sensor subsystem, because the constructor lists and opens
        // the sensors at once.
        sensors = new();
    }

    public void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            // The condition covers both event types. A repeated key press falls to the default
            // case, which drops it. The cast relies on Key having the same numbers as SDL's
            // scancodes.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !happened.key.repeat:
                Keyboard.Report((Key)happened.key.scancode, happened.key.down);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Mouse.ReportMove(ToPixels(happened.motion.windowID, happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                ReportButton(happened.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Mouse.ReportScroll(happened.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN:
                ReportFinger(happened.tfinger, PointerPhase.Press);
                break;
            case SDL_EVENT_FINGER_MOTION:
                ReportFinger(happened.tfinger, PointerPhase.Move);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                ReportFinger(happened.tfinger, PointerPhase.Release);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                InputDevices.ReportFocusLost();
                break;
            // The controller is opened inside the condition. If that fails, the event falls to the
            // default case, where no controller is found under its ID and nothing happens.
            case SDL_EVENT_JOYSTICK_ADDED when SdlController.Open(happened.jdevice.which) is { } plugged:
                controllers[happened.jdevice.which] = plugged;
                break;
            // The entry is taken out before the controller is closed, so neither a late event nor
            // Rumble can reach closed handles.
            case SDL_EVENT_JOYSTICK_REMOVED when controllers.Remove(happened.jdevice.which, out var unplugged):
                unplugged.Dispose();
                break;
            case SDL_EVENT_SENSOR_UPDATE:
                sensors.Report(happened.sensor);
                break;
            default:
                // Every controller event starts with the same fields, the controller's identity among them.
                if (happened.Type is >= SDL_EVENT_JOYSTICK_AXIS_MOTION and <= SDL_EVENT_GAMEPAD_BUTTON_UP)
                {
                    controllers.GetValueOrDefault(happened.jdevice.which)?.Report(happened);
                }
                break;
        }
    }

    public void Rumble()
    {
        foreach (SdlController controller in controllers.Values) controller.Rumble();
    }

    public void Dispose()
    {
        // Controllers close their handles while the subsystem that provides them is still running.
        foreach (SdlController controller in controllers.Values) controller.Dispose();
        SDL_QuitSubSystem(Subsystems);
    }

    /// <summary>SDL counts from the top left, in points that may be several pixels each.</summary>
    static Vector2 ToPixels(SDL_WindowID window, float x, float y)
    {
        // With a density of 2 and a window 800 pixels high, a y of 100 points is 200 pixels from
        // the top, and so becomes 600 from the bottom.
        float density = SDL_GetWindowPixelDensity(SDL_GetWindowFromID(window));
        return new(x * density, Window.Height - y * density);
    }

    static void ReportButton(in SDL_MouseButtonEvent click)
    {
        if (click.Button is not (SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT)) return;
        // Moving first makes the click land at its own position, even if no motion event came
        // before it.
        Mouse.ReportMove(ToPixels(click.windowID, click.x, click.y));
        Mouse.ReportButton(click.Button == SDLButton.SDL_BUTTON_LEFT ? MouseButton.Left : MouseButton.Right, click.down);
    }

    /// <summary>A finger takes the lowest number that is free. A touch pad's fingers only move the mouse.</summary>
    void ReportFinger(in SDL_TouchFingerEvent touch, PointerPhase phase)
    {
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT) return;
        // A failed lookup leaves id at 0, so the search starts from there. If fingers 0 and 1 are
        // down and 0 lifts, the next finger takes 0 again while the other keeps 1.
        if (!fingers.TryGetValue(touch.fingerID, out int id))
        {
            while (fingers.ContainsValue(id)) id++;
            fingers[touch.fingerID] = id;
        }
        // Touch positions run from 0 to 1 from the top left: (0.25, 0.25) in an 800 by 600 window
        // becomes (200, 450).
        Pointers.Report(id, phase, new Vector2(touch.x, 1 - touch.y) * Window.Size);
        // The number is freed only after the release has been reported under it.
        if (phase == PointerPhase.Release) fingers.Remove(touch.fingerID);
    }
}
