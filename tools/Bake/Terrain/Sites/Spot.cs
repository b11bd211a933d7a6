namespace Velmora.Bake.Terrain.Sites;

/// <summary>A texel that is being painted.</summary>
/// <param name="At">Its place in the site's plane.</param>
/// <param name="Footprint">The size in metres below which detail is left out.</param>
readonly record struct Spot(Vector2 At, float Footprint, TileCanvas Canvas, int X, int Y)
{
    public float Cleared => Canvas.Cleared.Cover(X, Y);

    public float Fractal(float size, int octaves, float gain, int seed) =>
        Noise.Fractal(At, size, Footprint, octaves, gain, seed);

    /// <summary>The same, drawn out <paramref name="stretch"/> times along a unit direction.</summary>
    public float Streaks(Vector2 along, float stretch, float size, int octaves, float gain, int seed) => Noise.Fractal(
        new(Vector2.Dot(At, along) / stretch, At.X * along.Y - At.Y * along.X), size, Footprint, octaves, gain, seed);

    public Vector2 Wander(float size, int octaves, int seed, float gain = 0.55f) =>
        Noise.Wander(At, size, Footprint, octaves, seed, gain);

    /// <summary>
    /// The share of the texel in which a value is above zero. The edge is as sharp as the texel allows, for a value
    /// that changes by one over <paramref name="run"/> metres.
    /// </summary>
    public float Above(float value, float run, float softness = 0) =>
        Noise.Ramp(-1, 1, value / (softness + 0.8f * Footprint / run));
}
