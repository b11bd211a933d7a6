using static Velmora.Bake.Sky.SpaceNoise;

namespace Velmora.Bake.Sky;

/// <summary>The repeating textures. Every channel averages a half, so that it fades to nothing with distance.</summary>
static class Details
{
    const float Texel = 1f / 1024;

    /// <summary>Billows, their slope, and mottling for the land; it spans about 600 km.</summary>
    public static Vector4 Cloud(Vector2 uv)
    {
        var slope = SlopeOf(Billows, uv) * 1.1f;
        return new Vector4(0.5f) + new Vector4(Billows(uv), slope.X, slope.Y, Fields(uv));
    }

    /// <summary>The slope of mountain ridges and their height, over about 300 km.</summary>
    public static Vector4 Mountains(Vector2 uv) =>
        new(new Vector2(0.5f) + SlopeOf(Ridges, uv) * 0.85f, 0.343f * Ridges(uv), 1);

    /// <summary>Scrub over about 700 m, the slope of waves, and grit over about 25 m.</summary>
    public static Vector4 Ground(Vector2 uv)
    {
        var slope = SlopeOf(Waves, uv) * 1.1f;
        return new Vector4(0.5f) + new Vector4(Scrub(uv), slope.X, slope.Y, Grit(uv));
    }

    static Vector2 SlopeOf(Func<Vector2, float> height, Vector2 uv) => new(
        height(uv + new Vector2(Texel, 0)) - height(uv - new Vector2(Texel, 0)),
        height(uv + new Vector2(0, Texel)) - height(uv - new Vector2(0, Texel)));

    static float Billows(Vector2 uv)
    {
        uv += 0.006f * new Vector2(Tiled(uv, 20, 3, 0.5f, 1), Tiled(uv, 20, 3, 0.5f, 2));
        // Fields of small puffs alternate with fields of large cells.
        float coarse = Scalar.SmoothStep(-0.3f, 0.3f, Tiled(uv, 5, 2, 0.5f, 11));
        float puffs = 0.2f * Puff(18) + float.Lerp(0.2f, 0.55f, coarse) * Puff(52) + float.Lerp(0.48f, 0.2f, coarse) * Puff(150);
        return puffs + 0.33f * Tiled(uv, 10, 6, 0.78f, 4);

        float Puff(int cells) => 0.43f - Nearest(uv, cells, cells).Distance;
    }

    static float Fields(Vector2 uv) => 0.15f * Tiled(uv, 40, 4, 1.05f, 3) + 0.24f * (Nearest(uv, 300, 10).Lot - 0.5f);

    /// <summary>Sharp crests, with spurs that die out toward the valleys.</summary>
    static float Ridges(Vector2 uv)
    {
        uv += 0.008f * new Vector2(Tiled(uv, 16, 3, 0.55f, 12), Tiled(uv, 16, 3, 0.55f, 13));
        float height = 0, weight = 1;
        for (int period = 14; period <= 224; period *= 2)
        {
            float crest = MathF.Pow(1 - Math.Min(Math.Abs(Tiled(uv, period, 1, 1, period)), 1), 1.8f);
            height += weight * crest;
            weight *= 0.45f * crest + 0.4f;
        }
        return height;
    }

    static float Waves(Vector2 uv) => Tiled(new Vector2(uv.X + uv.Y, 2 * uv.Y - uv.X), 16, 4, 0.55f, 5);

    static float Scrub(Vector2 uv)
    {
        float thicket = Tiled(uv, 14, 3, 0.7f, 6);
        float bushes = Dots(uv, 150, 0.34f, 0.45f + thicket) + Dots(uv, 55, 0.2f, 0.3f + thicket);
        return 0.064f - 0.09f * thicket + 0.19f * Tiled(uv, 40, 4, 0.9f, 7) - 0.36f * bushes;
    }

    static float Grit(Vector2 uv) =>
        0.025f + 0.2f * Tiled(uv, 8, 7, 0.95f, 8) - 0.26f * Dots(uv, 36, 0.36f, 0.4f) + 0.2f * Dots(uv, 130, 0.26f, 0.25f);

    /// <summary>Ragged dots of a radius in cells, in a share of the cells.</summary>
    static float Dots(Vector2 uv, int cells, float radius, float share)
    {
        var (distance, lot) = Nearest(uv, cells, cells);
        float ragged = distance * (1 + 0.9f * Tiled(uv, 3 * cells, 2, 0.7f, 9));
        return lot < share ? 1 - Scalar.SmoothStep(0.5f, 1.2f, ragged / (radius * (0.6f + 0.8f * lot / share))) : 0;
    }
}
