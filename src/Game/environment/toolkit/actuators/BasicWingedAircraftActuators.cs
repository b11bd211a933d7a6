using Velmora.Engine.Input;

namespace com.tavo.Physics;

/// <summary>The moving parts of a generic aircraft, flown at full throttle by a gamepad's left stick.</summary>
public class BasicWingedAircraftActuators : ActuatorBehaviour
{
    public enum TriggerMode { ON_DOWN, ON_UP, CONSTANT }

    public sealed record GunArray(string Name, Gun[] Guns);

    const float kStickDeadband = 0.01f, kStickExponent = 2;

    /// <summary>Two thirds of the stick's travel give the full command.</summary>
    const float kStickScale = 1.5f;

    public float activeStickRange = 1;
    public Actuator Ailerons = new(), Elevators = new(), Rudder = new(), Flaps = new(), Gear = new();
    public Actuator Throttle = new() { Min = -1, Max = 1, IncreaseRate = 1, DecreaseRate = 1 };
    public Actuator WheelSteering = new(), LeftWheelBrake = Brake(), RightWheelBrake = Brake();
    public GunArray[] Guns = [];
    public int SelectedGun;
    public bool Fire;
    public Dictionary<string, float> mPreviousValues = [];

    /// <summary>Shapes a stick's deflection: nothing within the dead band, then a power curve up to ±1.</summary>
    public static float gain(float input, float dead, float exponent)
    {
        float deflection = (1 + dead) * Scalar.Clamp(kStickScale * input, -1, 1);
        float beyondDeadBand = MathF.Max(MathF.Abs(deflection) - dead, 0);
        return beyondDeadBand == 0 ? 0 : Scalar.Sign(deflection) * MathF.Pow(beyondDeadBand, exponent);
    }

    protected override void OnFrame()
    {
        Vector2 stick = Controllers.Gamepad?["leftStick"].Vector ?? Vector2.Zero;
        Ailerons.SetNormalizedCommand(gain(stick.X, kStickDeadband, kStickExponent), -1, 1);
        Elevators.SetNormalizedCommand(gain(-stick.Y, kStickDeadband, kStickExponent), -1, 1);
        Throttle.CommandValue = 1;
    }

    static Actuator Brake() => new() { Min = 0, Max = 1, IncreaseRate = 10, DecreaseRate = 10 };
}
