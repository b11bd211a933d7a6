namespace Velmora.Engine.Mathematics;

/// <summary>The game's random numbers. The host seeds them, so that a run can be repeated. Main thread only.</summary>
public static class Dice
{
    static Random source = new();

    /// <summary>In [0, 1).</summary>
    public static float Value => source.NextSingle();

    public static void Seed(int seed) => source = new(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);
}
