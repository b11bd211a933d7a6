namespace TAVO;

/// <summary>
/// A rate-limited hydraulic actuator. Positions are degrees, rates degrees per second for one, two and three systems.
/// </summary>
public sealed class Actuator(
    float value, float min, float max, float inc1, float inc2, float inc3, float dec1, float dec2, float dec3)
{
    public readonly float min = min;
    public readonly float max = max;

    readonly float[] _increaseRates = [0, inc1, inc2, inc3];
    readonly float[] _decreaseRates = [0, dec1, dec2, dec3];

    public Actuator(float value, float min, float max, float rate1, float rate2, float rate3)
        : this(value, min, max, rate1, rate2, rate3, rate1, rate2, rate3)
    {
    }

    public float value { get; private set; } = value;

    public float command { get; private set; }

    public float RelativeCommand => (command - min) / (max - min);

    public float RelativeValue => (value - min) / (max - min);

    public void Move(float command, int activeHydraulicsSystems, float deltaT)
    {
        this.command = command;
        value = command > value
            ? MathF.Min(max, MathF.Min(command, value + _increaseRates[activeHydraulicsSystems] * deltaT))
            : MathF.Max(min, MathF.Max(command, value - _decreaseRates[activeHydraulicsSystems] * deltaT));
    }

    /// <summary>Puts the actuator at a position at once, whatever its limits and command.</summary>
    public void Override(float value) => this.value = value;
}
