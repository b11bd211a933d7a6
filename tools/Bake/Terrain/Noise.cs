namespace Velmora.Bake.Terrain;

/// <summary>Seeded noise that leaves out whatever is too fine for the texel it is painted into.</summary>
static class Noise
{
    const int DirectionCount = 256;

    static readonly Vector2[] Directions =
        [.. Enumerable.Range(0, DirectionCount).Select(i => Heading(i * MathF.Tau / DirectionCount))];

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, smooth between and constant beyond.</summary>
    public static float Ramp(float from, float to, float value)
    {
        float t = float.ClampNative((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>The unit vector (east, north) of a heading in radians.</summary>
    public static Vector2 Heading(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));

    /// <summary>Uniform in [0, 1).</summary>
    public static float Chance(int x, int y, int seed) => (Hash(x, y, seed) >> 8) / (float)(1 << 24);

    /// <summary>Gradient noise with features one unit apart, within about -1 to 1.</summary>
    public static float Smooth(Vector2 at, int seed)
    {
        Vector2 corner = new(MathF.Floor(at.X), MathF.Floor(at.Y)), f = at - corner;
        int x = (int)corner.X, y = (int)corner.Y;
        Vector2 ease = f * f * (new Vector2(3) - 2 * f);
        float top = float.Lerp(Slope(x, y, seed, f.X, f.Y), Slope(x + 1, y, seed, f.X - 1, f.Y), ease.X);
        float bottom = float.Lerp(Slope(x, y + 1, seed, f.X, f.Y - 1), Slope(x + 1, y + 1, seed, f.X - 1, f.Y - 1), ease.X);
        return 1.6f * float.Lerp(top, bottom, ease.Y);
    }

    /// <summary>Octaves from <paramref name="size"/> down, each <paramref name="gain"/> times as strong as the last.</summary>
    public static float Fractal(Vector2 at, float size, float footprint, int octaves, float gain, int seed)
    {
        float sum = 0, strength = 1;
        at /= size;
        for (int i = 0; i < octaves && size > footprint; i++)
        {
            sum += strength * Resolved(size, footprint) * Smooth(at, seed + 101 * i);
            // Doubling with a turn keeps the octaves' lattices from lining up.
            at = new(1.6f * at.X - 1.2f * at.Y + 0.37f, 1.2f * at.X + 1.6f * at.Y + 0.71f);
            size /= 2;
            strength *= gain;
        }
        return sum;
    }

    /// <summary>A displacement that makes drawn outlines wander as natural ones do.</summary>
    public static Vector2 Wander(Vector2 at, float size, float footprint, int octaves, int seed) =>
        new(Fractal(at, size, footprint, octaves, 0.55f, seed), Fractal(at, size, footprint, octaves, 0.55f, seed + 1));

    /// <summary>How much of a feature of this size shows in a texel: all of a large one, nothing of one that fits inside.</summary>
    public static float Resolved(float size, float footprint) => Ramp(1, 2.2f, size / footprint);

    static float Slope(int x, int y, int seed, float dx, float dy)
    {
        Vector2 direction = Directions[Hash(x, y, seed) >> 24];
        return direction.X * dx + direction.Y * dy;
    }

    static uint Hash(int x, int y, int seed)
    {
        uint hash = (uint)x * 0x8DA6B343 + (uint)y * 0xD8163841 + (uint)seed * 0xCB1AB31F;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        return (hash ^ hash >> 13) * 0x297A2D39;
    }
}
