namespace Velmora.Engine.Input;

/// <summary>How keys and flight sticks stand in for the controls of a gamepad.</summary>
public sealed record PadLayout(PadLayout.KeyButton[] Buttons, PadLayout.KeyAxis[] Axes, PadLayout.StickControl[] Stick)
{
    public readonly record struct KeyButton(Key Key, string Control);

    /// <summary>A key that pushes a stick or trigger toward a direction, gradually.</summary>
    public readonly record struct KeyAxis(Key Key, string Control, Vector2 Direction);

    public readonly record struct StickControl(string JoystickControl, string Control);
}
