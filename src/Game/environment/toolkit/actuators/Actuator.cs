namespace com.tavo.Physics;

/// <summary>
/// A value that follows its command at a limited rate and poses scene parts: in degrees, or metres where they slide.
/// </summary>
public class Actuator
{
    public float CurrentValue, CommandValue;
    public float Min = -30, Max = 30;

    /// <summary>Units a second.</summary>
    public float IncreaseRate = 100, DecreaseRate = 100;

    /// <summary>The detents, ascending.</summary>
    public float[] DiscreteValues = [];
    public Target[] Targets = [];

    /// <summary>Maps a command from its own range onto the travel, without clamping.</summary>
    public void SetNormalizedCommand(float _normalizedCommand, float _normalizedMin, float _normalizedMax) =>
        CommandValue = Min + (_normalizedCommand - _normalizedMin) / (_normalizedMax - _normalizedMin) * (Max - Min);

    /// <summary>One detent up for exactly 1, one down for exactly -1.</summary>
    public void StepDiscrete(float value)
    {
        if (value == 1) Increase();
        else if (value == -1) Decrease();
    }

    public void MoveToLimit(float value) => CommandValue = value switch { 1 => Max, -1 => Min, _ => CommandValue };

    public void Increase() => CommandValue = DiscreteValues.FirstOrDefault(detent => detent > CommandValue, CommandValue);

    public void Decrease() => CommandValue = DiscreteValues.LastOrDefault(detent => detent < CommandValue, CommandValue);

    public void Move(float deltaT)
    {
        CurrentValue = CurrentValue < CommandValue
            ? MathF.Min(Max, MathF.Min(CommandValue, CurrentValue + IncreaseRate * deltaT))
            : MathF.Max(Min, MathF.Max(CommandValue, CurrentValue - DecreaseRate * deltaT));
        foreach (Target target in Targets)
        {
            if (target.dof == Target.Dof.TRANSLATE) target.transform.LocalPosition = CurrentValue * target.vector;
            else target.transform.LocalEulerAngles = CurrentValue * target.vector;
        }
    }

    /// <summary>A part that follows the value. Its whole local position or rotation is replaced.</summary>
    public readonly record struct Target(Transform transform, Target.Dof dof, Target.Axis axis, bool negative = false)
    {
        public enum Dof { ROTATE, TRANSLATE }

        public enum Axis { X, Y, Z }

        public Vector3 vector => (negative ? -1 : 1) * axis switch
        {
            Axis.X => Vector3.UnitX,
            Axis.Y => Vector3.UnitY,
            Axis.Z => Vector3.UnitZ,
            _ => throw new InvalidOperationException(),
        };
    }
}
