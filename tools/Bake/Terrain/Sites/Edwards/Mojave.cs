/*
 * Colours the dry lake bed at Edwards by blending clay towards salt and then towards silt, both
 * steered by one flood noise, before wind streaks and fine grain vary the brightness slightly.
 */
using static Velmora.Bake.Terrain.Noise;

namespace Velmora.Bake.Terrain.Sites.Edwards;

sealed class Mojave(Batch batch) : Desert(Site.Edwards, batch)
{
    static readonly Vector3 Clay = new(198, 178, 146), Silt = new(176, 152, 120), Salt = new(222, 208, 184);

    protected override float ShoreSoftness => 0.03f;

    /// <summary>Hard clay, with the tide marks of winter floods and silt washed in along the shore.</summary>
    protected override Vector3 Playa(in Spot spot, Vector2 place, float inside)
    {
        float flood = spot.Fractal(3000, 8, 0.62f, 91);
        Vector3 colour = Vector3.Lerp(Clay, Salt, 0.3f * spot.Above(flood - 0.15f, 1500, 0.02f) + 0.4f * Ramp(0, 1, flood));
        // The shore term grows from nothing at inside 0.85 to its full 0.6 at 0.5.
        colour = Vector3.Lerp(colour, Silt, 0.3f * spot.Above(-0.4f - flood, 1500, 0.04f) + 0.6f * Ramp(0.85f, 0.5f, inside));
        return colour * (1 + 0.018f * spot.Streaks(Wind, 5, 260, 6, 0.85f, 93) + 0.012f * spot.Fractal(50, 4, 0.9f, 95));
    }
}
