namespace Velmora.Bake.Orbiter;

/// <summary>The unevenness of a used surface.</summary>
static class Wear
{
    /// <summary>Blotches one unit apart, within about -1 to 1.</summary>
    public static float Blotches(Vector2 at, int seed) => 2.6f * (SmoothNoise.At(at.X + 37.3f * seed, at.Y) - 0.5f);

    /// <summary>Uniform in [0, 1), and always the same for one piece of a pattern.</summary>
    public static float Lot(int column, int row, int seed)
    {
        uint hash = (uint)(column * 73856093 ^ row * 19349663 ^ seed * 83492791);
        hash = (hash ^ hash >> 15) * 2246822519;
        return ((hash ^ hash >> 13) * 3266489917 >> 8) / (float)(1 << 24);
    }
}
