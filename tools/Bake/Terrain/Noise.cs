using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Velmora.Bake.Terrain;

/// <summary>Seeded noise that leaves out whatever is too fine for the texel it is painted into.</summary>
static class Noise
{
    const float Amplitude = 1.9f;
    const uint HashX = 0x8DA6B343, HashY = 0xD8163841, HashSeed = 0xCB1AB31F, FirstMix = 0x2C1B3C6D, SecondMix = 0x297A2D39;

    // Eight octaves are worked out at once, one to a lane. Each is turned, so that their lattices do not line up.
    static readonly Vector256<float> Octave = Vector256<float>.Indices;
    static readonly Vector256<float> Frequency = Vector256.Create(1f, 2, 4, 8, 16, 32, 64, 128);
    static readonly Vector256<float> TurnCos = Frequency * Vector256.Cos(0.64f * Octave);
    static readonly Vector256<float> TurnSin = Frequency * Vector256.Sin(0.64f * Octave);

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, smooth between and constant beyond.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Ramp(float from, float to, float value)
    {
        float t = float.ClampNative((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>The unit vector (east, north) of a heading in radians.</summary>
    public static Vector2 Heading(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));

    /// <summary>Uniform in [0, 1).</summary>
    public static float Chance(int x, int y, int seed)
    {
        uint hash = (uint)x * HashX + (uint)y * HashY + (uint)seed * HashSeed;
        hash = (hash ^ hash >> 15) * FirstMix;
        return ((hash ^ hash >> 13) * SecondMix >> 8) / (float)(1 << 24);
    }

    /// <summary>
    /// Up to eight octaves of gradient noise from <paramref name="size"/> down. The first lies within about -1 to 1, and
    /// each is <paramref name="gain"/> times as strong as the last.
    /// </summary>
    public static float Fractal(Vector2 at, float size, float footprint, int octaves, float gain, int seed)
    {
        if (size <= footprint)
            return 0;
        at /= size;
        Vector256<float> noise = Gradient(at.X * TurnCos - at.Y * TurnSin + 0.37f * Octave,
            at.X * TurnSin + at.Y * TurnCos, seed);

        float squared = gain * gain;
        Vector128<float> strengths = Vector128.Create(1, gain, squared, squared * gain);
        Vector256<float> texels = Vector256.Create(size / footprint) / Frequency;
        Vector256<float> resolved =
            Ease(Vector256.ClampNative((texels - Vector256<float>.One) / 1.2f, default, Vector256<float>.One));
        Vector256<float> wanted = Vector256.LessThan(Octave, Vector256.Create((float)octaves));
        return Amplitude * Vector256.Dot(noise & wanted, resolved * Vector256.Create(strengths, strengths * (squared * squared)));
    }

    /// <summary>A displacement that makes drawn outlines wander as natural ones do.</summary>
    public static Vector2 Wander(Vector2 at, float size, float footprint, int octaves, int seed, float gain = 0.55f) =>
        new(Fractal(at, size, footprint, octaves, gain, seed), Fractal(at, size, footprint, octaves, gain, seed + 1));

    /// <summary>
    /// How much of a feature of this size shows in a texel: all of a large one, nothing of one that fits inside.
    /// </summary>
    public static float Resolved(float size, float footprint) => Ramp(1, 2.2f, size / footprint);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<float> Gradient(Vector256<float> x, Vector256<float> y, int seed)
    {
        Vector256<float> column = Vector256.Floor(x), row = Vector256.Floor(y), one = Vector256<float>.One;
        (x, y) = (x - column, y - row);
        Vector256<uint> corner = Vector256.ConvertToInt32Native(column).AsUInt32() * HashX
            + Vector256.ConvertToInt32Native(row).AsUInt32() * HashY + Vector256.CreateSequence((uint)seed, 1009u) * HashSeed;
        Vector256<uint> right = Vector256.Create(HashX), down = Vector256.Create(HashY);
        return Vector256.Lerp(
            Vector256.Lerp(Slope(corner, x, y), Slope(corner + right, x - one, y), Ease(x)),
            Vector256.Lerp(Slope(corner + down, x, y - one), Slope(corner + right + down, x - one, y - one), Ease(x)),
            Ease(y));
    }

    /// <summary>The two halves of a corner's hash are its slopes along x and y.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<float> Slope(Vector256<uint> corner, Vector256<float> x, Vector256<float> y)
    {
        corner = (corner ^ corner >> 15) * FirstMix;
        Vector256<int> hash = ((corner ^ corner >> 13) * SecondMix).AsInt32();
        return (Vector256.ConvertToSingle(hash) * x + Vector256.ConvertToSingle(hash << 16) * y) * (1f / int.MaxValue);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<float> Ease(Vector256<float> t) => t * t * (Vector256.Create(3f) - 2 * t);
}
