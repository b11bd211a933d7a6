namespace QV.Input;

public sealed partial class QVInput
{
    /// <summary>How one physical channel adds to a logical one.</summary>
    public sealed class AnalogMapping
    {
        public enum EType
        {
            /// <summary>Scaled, beyond a dead band.</summary>
            DIRECT,

            /// <summary>Taken as a rate, and integrated between limits.</summary>
            DELTA,
        }

        public Func<bool> enabled = null!;
        public EType type;
        public Logical.EAnalog dst;
        public float scaleFactor = 1;
        public float current;
        public float speed = 1;
        public float max = 1, min;
        public float deadband;
        public bool disabled;

        internal float Contribution(float x) => type switch
        {
            EType.DIRECT => Scalar.Sign(x) * MathF.Max(MathF.Abs(x) - deadband, 0) / (1 - deadband) * scaleFactor,
            EType.DELTA => current = MathF.Max(MathF.Min(current + x * speed * Clock.DeltaTime, max), min),
            _ => 0,
        };
    }
}
