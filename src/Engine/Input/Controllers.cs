/*
 * Keeps the list of connected controllers and merges them with the keyboard into one combined
 * gamepad. Each frame BeginFrame first updates the connected controllers, then sums keys, gamepads
 * and mapped flight sticks for each control, reports the sum to the combined gamepad and begins
 * that one's frame last. Layout decides which keys and stick controls take part; without it only
 * gamepads add to the sum.
 */
namespace Velmora.Engine.Input;

/// <summary>The controllers that are plugged in.</summary>
public static class Controllers
{
    /// <summary>Seconds for a key to move its axis all the way out, and for the axis to come all the way back.</summary>
    const float KeyRiseTime = 0.4f, KeyReturnTime = 0.15f;

    static readonly List<Controller> connected = [];
    static Controller combined = Controller.Gamepad("Gamepad");
    /// <summary>
    /// How far the keys have pushed each combined control, by the same index, carried from frame to
    /// frame so that the axes can ramp.
    /// </summary>
    static Vector2[] keyAxes = new Vector2[combined.Controls.Length];

    public static PadLayout? Layout { get; set; }

    /// <summary>All gamepads, and through <see cref="Layout"/> the keyboard and flight sticks, summed into one.</summary>
    public static Controller? Gamepad => Layout is not null || connected.Exists(static pad => pad.IsGamepad) ? combined : null;

    /// <summary>The flight stick that was plugged in last.</summary>
    public static Controller? Joystick => connected.FindLast(static stick => !stick.IsGamepad);

    public static Controller Connect(Controller controller)
    {
        connected.Add(controller);
        return controller;
    }

    public static void Disconnect(Controller controller) => connected.Remove(controller);

    internal static void BeginFrame()
    {
        // Has to run before the sums, which read the vectors that this makes current.
        foreach (Controller controller in connected) controller.BeginFrame();
        for (int i = 0; i < keyAxes.Length; i++)
        {
            Control control = combined.Controls[i];
            Vector2 sum = FromKeys(control.Name, ref keyAxes[i]);
            foreach (Controller controller in connected)
            {
                sum += controller.IsGamepad ? controller.Controls[i].Vector : FromJoystick(controller, control.Name);
            }
            // Two sticks at 0.8 sum to 1.6 and are held to 1.
            control.Report(Vector2.Clamp(sum, -Vector2.One, Vector2.One));
        }
        // Reported sums take effect only here, so this comes after the loop to show them in the
        // same frame.
        combined.BeginFrame();
    }

    internal static void Reset()
    {
        // The combined gamepad is replaced, not cleared, so a reference taken from Gamepad earlier
        // is no longer updated.
        connected.Clear();
        (Layout, combined, keyAxes) = (null, Controller.Gamepad(combined.Name), new Vector2[keyAxes.Length]);
    }

    static Vector2 FromKeys(string control, ref Vector2 axis)
    {
        if (Layout is null) return Vector2.Zero;
        foreach (PadLayout.KeyButton button in Layout.Buttons)
        {
            // A key mapped as a button gives full deflection at once and leaves the ramped axis
            // untouched.
            if (button.Control == control && Keyboard.IsHeld(button.Key)) return Vector2.UnitX;
        }
        Vector2 target = Vector2.Zero;
        foreach (PadLayout.KeyAxis push in Layout.Axes)
        {
            if (push.Control == control && Keyboard.IsHeld(push.Key)) target += push.Direction;
        }
        // Only the sign of the summed directions counts, so two keys pushing the same way move the
        // axis no faster than one.
        return axis = new(Ramp(axis.X, Scalar.Sign(target.X)), Ramp(axis.Y, Scalar.Sign(target.Y)));
    }

    static float Ramp(float value, float target)
    {
        // An axis that is let go or pushed the other way first returns to 0 at the faster rate.
        // From 0.6 with target -1 the product is negative, so it heads for 0, and only from there
        // out to -1.
        bool returning = value != 0 && value * target <= 0;
        // In a frame of 0.02 seconds the step is 0.05 outwards and about 0.13 back.
        return Scalar.MoveTowards(value, returning ? 0 : target, Clock.UnscaledDeltaTime / (returning ? KeyReturnTime : KeyRiseTime));
    }

    static Vector2 FromJoystick(Controller joystick, string control)
    {
        // The first entry for the control wins. Without a layout the list is empty and the stick
        // adds zero.
        foreach (PadLayout.StickControl source in Layout?.Stick ?? [])
        {
            if (source.Control == control) return joystick[source.JoystickControl].Vector;
        }
        return Vector2.Zero;
    }
}
