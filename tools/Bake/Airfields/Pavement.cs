using SkiaSharp;
using static Velmora.Bake.Terrain.Noise;

namespace Velmora.Bake.Airfields;

/// <summary>What a site's runway is made of and marked with.</summary>
/// <param name="Designators">Of the direction that runs up the picture, then of the opposite one.</param>
sealed record Pavement(string Site, string[] Designators, Vector3 Surface, Vector3 Shoulder, SKColor Paint, bool IsConcrete)
{
    /// <summary>Three slabs to a repeat of the grain, and twelve to the runway's width.</summary>
    public const float Slab = 7.62f;

    const int GrainSize = 1024;
    const float GrainMetres = 3 * Slab, JointWidth = 0.045f;

    public static readonly Pavement[] All =
    [
        new("eafb", ["22L", "04R"], new(152, 147, 138), new(98, 94, 89), new(244, 242, 236), IsConcrete: true),
        new("wssh", ["35", "17"], new(176, 169, 154), new(216, 211, 198), new(44, 41, 38), IsConcrete: false),
        new("ksc", ["33", "15"], new(150, 149, 143), new(88, 89, 87), new(244, 244, 240), IsConcrete: true),
    ];

    /// <summary>The fine detail that repeats over the runway; 128 leaves it unchanged.</summary>
    public SKBitmap PaintGrain() => Pictures.Of(GrainSize, GrainSize, (x, y) =>
    {
        Vector2 share = new Vector2(x + 0.5f, y + 0.5f) / GrainSize, at = share * GrainMetres;
        float shade = 10 * (Chance(x, y, 1) - 0.5f) + Seamless(share, IsConcrete ? Concrete : Gypsum);
        if (IsConcrete)
            shade -= 46 * MathF.Max(Joint(at.X), Joint(at.Y));
        return new(new Vector3(128 + shade), 255);
    });

    static float Concrete(Vector2 at) =>
        2.6f * Fractal(at, 2.4f, 0.02f, 6, 0.9f, 2) + 2 * Fractal(at * new Vector2(1, 0.05f), 0.5f, 0.02f, 3, 0.8f, 3);

    /// <summary>Lumps, and the marks of the grader's blade along the strip.</summary>
    static float Gypsum(Vector2 at) =>
        3 * Fractal(at, 1.6f, 0.02f, 6, 0.95f, 4) + 4 * Fractal(at * new Vector2(1, 0.03f), 0.9f, 0.02f, 4, 0.8f, 5);

    static float Joint(float metres) =>
        Ramp(1.5f * JointWidth, 0.5f * JointWidth, MathF.Abs(metres - Slab * MathF.Round(metres / Slab)));

    /// <summary>Blends a pattern with itself one repeat away, so that opposite edges match.</summary>
    static float Seamless(Vector2 share, Func<Vector2, float> pattern)
    {
        float Shifted(int x, int y) => pattern((share - new Vector2(x, y)) * GrainMetres);
        (float right, float down) = (Ramp(0.8f, 1, share.X), Ramp(0.8f, 1, share.Y));
        return float.Lerp(float.Lerp(Shifted(0, 0), Shifted(1, 0), right), float.Lerp(Shifted(0, 1), Shifted(1, 1), right), down);
    }
}
