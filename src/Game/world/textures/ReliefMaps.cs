using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

/// <summary>
/// Slope maps of the loaded elevation textures. A tile has few vertices and packed heights cannot be filtered, so it is
/// from these that mountains get their light and shade. Red and green hold the rise along u and v, 128 being level. A map
/// is made once for each loaded elevation texture, counts toward the texture cache's budget with it, and goes with it.
/// </summary>
static class ReliefMaps
{
    /// <summary>Steps of a channel for a slope of one in one.</summary>
    const float StepsPerSlope = 127;
    /// <summary>Coarse tiles average slopes away; below this level each one steepens them by a factor.</summary>
    const int TrueSlopeLevel = 8;
    const float SteepeningPerLevel = 1.36f;

    /// <summary>The map of an elevation texture of a tile at the given level; null while the texture is not loaded.</summary>
    public static Texture? For(ManagedTexture? elevation, int level)
    {
        if (elevation?.Derived(Derive, level) is not { } map)
            return null;
        map.Anisotropy = TavoTerrain.anisoLevel;
        map.Filter = TavoTerrain.filterMode;
        return map;
    }

    static ImageTexture Derive(ImageTexture elevation, int level)
    {
        var map = ImageTexture.Compute(elevation.Width, elevation.Width, () => Slopes(elevation, level));
        (map.Wrap, map.IsReadable) = (TextureWrap.Clamp, false);
        return map;
    }

    static RedGreen[] Slopes(ImageTexture elevation, int level)
    {
        int size = elevation.Width, last = size - 1;
        // As wide as a texel is at the middle of a face; the shader knows how much narrower it is elsewhere.
        float texelMetres = 2 * Scatter.Rg / (1 << level) / (size * TavoTerrain.elevationBorderScale);
        float stepMetres = TavoTerrain.rgbaToElevationFactors.Y / byte.MaxValue;
        float steepening = MathF.Pow(SteepeningPerLevel, Math.Max(TrueSlopeLevel - level, 0));
        float scale = stepMetres / (2 * texelMetres) * steepening * StepsPerSlope;

        var heights = elevation.RedGreenPixels;
        var slopes = TexelPool<RedGreen>.Rent(size * size);
        for (int y = 0; y < size; y++)
        {
            int row = y * size, below = Math.Max(y - 1, 0) * size, above = Math.Min(y + 1, last) * size;
            for (int x = 0; x < size; x++)
            {
                int alongU = Steps(heights[row + Math.Min(x + 1, last)]) - Steps(heights[row + Math.Max(x - 1, 0)]);
                int alongV = Steps(heights[above + x]) - Steps(heights[below + x]);
                slopes[row + x] = new RedGreen(Channel(alongU * scale), Channel(alongV * scale));
            }
        }
        // Only the ground under the vehicle is read from the heights again, and decoded anew for it.
        elevation.IsReadable = false;
        return slopes;

        static int Steps(RedGreen texel) => texel.R << 8 | texel.G;
        static byte Channel(float rise) => (byte)Math.Clamp((int)(rise + 128.5f), 1, byte.MaxValue);
    }
}
