namespace QV.Input;

public sealed partial class QVInput
{
    /// <summary>Turns one kind of device into physical channels, once a frame.</summary>
    public abstract class PhysicalAdapter
    {
        public bool isValid { get; protected set; }
        public string name { get; protected set; } = "";

        protected static QVState.Game Game => QVState.global.game;

        public abstract void SetPhysicalInput(Physical physical);

        /// <summary>A deflection limited to full stick and bent by a response curve.</summary>
        protected static float Stick(float deflection, float exponent) =>
            Scalar.Sign(deflection) * MathF.Pow(MathF.Min(MathF.Abs(deflection), 1), exponent);

        /// <summary>Calls back whenever the property takes a value, and at once if it has it now.</summary>
        protected static void When<T>(QVObservableProperty<T> property, T value, Action react) =>
            property.OnChange += (_, now) =>
            {
                if (EqualityComparer<T>.Default.Equals(now, value)) react();
            };
    }
}
