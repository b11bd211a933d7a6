/*
 * Builds a fixed set of controls from one of two name lists and gives access to them by name or by
 * position. Once a frame, BeginFrame makes the values reported to each control current and gathers
 * whether any of them is held or has changed.
 */
namespace Velmora.Engine.Input;

/// <summary>A gamepad or a flight stick: a set of named controls.</summary>
public sealed class Controller
{
    /// <summary>
    /// The order matters: Controllers adds up gamepads by index, which works because they all take
    /// their controls from this one list.
    /// </summary>
    static readonly string[] GamepadControls =
    [
        "start", "select", "dpad", "buttonSouth", "buttonEast", "buttonWest", "buttonNorth",
        "leftStick", "leftStickPress", "leftShoulder", "leftTrigger",
        "rightStick", "rightStickPress", "rightShoulder", "rightTrigger",
    ];

    static readonly string[] JoystickControls =
        ["stick", "rz", "slider", "hat", "trigger", "button2", "button3", "button4", "button5", "button6", "button7", "button8"];

    readonly Control[] controls;

    Controller(string name, bool isGamepad)
    {
        (Name, IsGamepad) = (name, isGamepad);
        controls = Array.ConvertAll(isGamepad ? GamepadControls : JoystickControls, control => new Control(control));
    }

    public string Name { get; }
    public bool IsGamepad { get; }
    public ReadOnlySpan<Control> Controls => controls;

    /// <summary>True while anything is held or changing, and never when the controller is idle.</summary>
    public bool HadInputThisFrame { get; private set; }

    public Control this[string name]
    {
        get
        {
            // Names are compared exactly, case included, and an unknown one throws rather than
            // returning null.
            foreach (Control control in controls)
            {
                if (control.Name == name) return control;
            }
            throw new ArgumentException($"{Name} has no control named {name}");
        }
    }

    public static Controller Gamepad(string name) => new(name, isGamepad: true);

    public static Controller Joystick(string name) => new(name, isGamepad: false);

    public override string ToString() => Name;

    internal void BeginFrame()
    {
        HadInputThisFrame = false;
        foreach (Control control in controls)
        {
            // The control must begin its frame first, because that sets IsStirring. A release from
            // 1 to 0 still counts in its own frame, but not in the next.
            control.BeginFrame();
            HadInputThisFrame |= control.IsStirring;
        }
    }
}
