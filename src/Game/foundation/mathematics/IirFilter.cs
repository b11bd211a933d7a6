namespace QV.Utils;

public static class IirFilter
{
    /// <summary>Each sample moves the output by the share <see cref="k"/> of the way to the input.</summary>
    public sealed class LowPass(float k)
    {
        public float k = k;
        float output;

        public float Filter(float input) => output += k * (input - output);
    }
}
