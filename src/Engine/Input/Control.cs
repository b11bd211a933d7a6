namespace Velmora.Engine.Input;

/// <summary>One stick, trigger or button of a controller. Sticks have y up; the others use x alone, 0 to 1.</summary>
public sealed class Control(string name)
{
    const float PressPoint = 0.5f;

    Vector2 reported;
    bool struck;

    public string Name { get; } = name;
    public Vector2 Vector { get; private set; }
    public float Value => Vector.X;
    public bool IsPressed => Value > PressPoint;

    /// <summary>Held or changed in this frame.</summary>
    internal bool IsStirring { get; private set; }

    /// <summary>For the input source: takes effect with the next frame.</summary>
    public void Report(Vector2 vector) => reported = vector;

    /// <inheritdoc cref="Report(Vector2)"/>
    public void Report(float value) => reported = new(value, 0);

    /// <summary>A button tapped between two frames counts as held for one.</summary>
    public void Report(bool isDown)
    {
        Report(isDown ? 1f : 0f);
        struck |= isDown;
    }

    internal void BeginFrame()
    {
        Vector2 now = struck ? Vector2.UnitX : reported;
        IsStirring = now != Vector2.Zero || now != Vector;
        (Vector, struck) = (now, false);
    }
}
