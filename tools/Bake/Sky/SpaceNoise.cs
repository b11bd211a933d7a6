namespace Velmora.Bake.Sky;

/// <summary>Noise in three dimensions for the sphere, and noise that repeats over the unit square for tiling textures.</summary>
static class SpaceNoise
{
    const int Endless = 1 << 20;

    static readonly Vector3[] Gradients =
        [.. Enumerable.Range(0, 256).Select(i => Vector3.Normalize(Scatter(i, 0, 0) - new Vector3(0.5f)))];

    /// <summary>Features one unit apart, within about -1 to 1.</summary>
    public static float Smooth(Vector3 at, int period = Endless)
    {
        var corner = new Vector3(MathF.Floor(at.X), MathF.Floor(at.Y), MathF.Floor(at.Z));
        var f = at - corner;
        var t = f * f * f * (f * (f * 6 - new Vector3(15)) + new Vector3(10));
        int x0 = Wrap((int)corner.X, period), y0 = Wrap((int)corner.Y, period), z = (int)corner.Z;
        int x1 = x0 + 1 == period ? 0 : x0 + 1, y1 = y0 + 1 == period ? 0 : y0 + 1;
        return 1.8f * float.Lerp(Plane(0), Plane(1), t.Z);

        float Plane(int dz) => float.Lerp(
            float.Lerp(Ramp(x0, y0, new(0, 0, dz)), Ramp(x1, y0, new(1, 0, dz)), t.X),
            float.Lerp(Ramp(x0, y1, new(0, 1, dz)), Ramp(x1, y1, new(1, 1, dz)), t.X),
            t.Y);

        float Ramp(int x, int y, Vector3 offset) => Vector3.Dot(Gradients[Hash(x, y, z + (int)offset.Z) >> 24], f - offset);
    }

    /// <summary>Octaves of <see cref="Smooth"/>, each twice as fine and <paramref name="gain"/> times as strong.</summary>
    public static float Fractal(Vector3 at, int octaves, float gain, int period = Endless)
    {
        float sum = 0, power = 0, strength = 1;
        for (int octave = 0; octave < octaves; octave++, strength *= gain)
        {
            sum += strength * Smooth(at, period << octave);
            power += strength * strength;
            at = at * 2 + new Vector3(0.37f, 0.71f, 17.3f);
        }
        return sum / MathF.Sqrt(power);
    }

    public static float Tiled(Vector2 uv, int period, int octaves, float gain, int seed) =>
        Fractal(new Vector3(uv * period, seed + 0.4f), octaves, gain, period);

    /// <summary>The distance in cells to the nearest of points scattered one to a cell, and that point's lot in 0 to 1.</summary>
    public static (float Distance, float Lot) Nearest(Vector2 uv, int cells, int seed)
    {
        var at = uv * cells;
        int column = (int)MathF.Floor(at.X), row = (int)MathF.Floor(at.Y);
        (float Distance, float Lot) nearest = (float.MaxValue, 0);
        for (int y = row - 1; y <= row + 1; y++)
        {
            for (int x = column - 1; x <= column + 1; x++)
            {
                var point = Scatter(Wrap(x, cells), Wrap(y, cells), seed);
                float distance = Vector2.Distance(at, new Vector2(x + point.X, y + point.Y));
                if (distance < nearest.Distance)
                    nearest = (distance, point.Z);
            }
        }
        return nearest;
    }

    /// <summary>Three numbers in 0 to 1.</summary>
    public static Vector3 Scatter(int x, int y, int seed)
    {
        uint bits = Hash(x, y, seed);
        return new Vector3(bits & 1023, bits >> 10 & 1023, bits >> 20 & 1023) / 1024;
    }

    static int Wrap(int index, int period) => (index % period + period) % period;

    static uint Hash(int x, int y, int z)
    {
        uint bits = unchecked((uint)x * 0x8DA6B343 + (uint)y * 0xD8163841 + (uint)z * 0xCB1AB31F + 0x68E31DA4);
        bits = unchecked((bits ^ bits >> 15) * 0x2C1B3C6D);
        bits = unchecked((bits ^ bits >> 13) * 0x297A2D39);
        return bits ^ bits >> 16;
    }
}
