public sealed partial class Debugging : SceneBehaviour
{
    /// <summary>The automatic brakes' demand, left and right.</summary>
    public static readonly List<float> wheelbrakes = [0, 0];

    /// <summary>Present and greatest wheel loads in pounds-force: nose, left, right.</summary>
    public static readonly float[] wow = new float[3], wowMax = new float[3];
}
