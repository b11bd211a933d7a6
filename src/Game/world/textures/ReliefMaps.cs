using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

/// <summary>
/// Slope maps of the loaded elevation textures. A tile has few vertices and packed heights cannot be filtered, so it is
/// from these that mountains get their light and shade. Red and green hold the rise along u and v, 128 being level. A map
/// is kept while the tiles of the last passes of the subdivision use it, and derived again when a tile needs it later.
/// </summary>
sealed class ReliefMaps : IDisposable
{
    /// <summary>Steps of a channel for a slope of one in one.</summary>
    const float StepsPerSlope = 127;
    /// <summary>Coarse tiles average slopes away; below this level each one steepens them by a factor.</summary>
    const int TrueSlopeLevel = 8;
    const float SteepeningPerLevel = 1.36f;

    /// <summary>Passes, besides the one being built, whose maps are kept: a tile at the edge comes and goes between them.</summary>
    const int PassesKept = 2;

    /// <summary>Each map with the pass that last asked for it.</summary>
    readonly Dictionary<ImageTexture, (ImageTexture Map, int Pass)> maps = [];
    int pass;

    /// <summary>The map for a tile of the pass being built.</summary>
    public Texture? For(ImageTexture? elevation, int level)
    {
        if (elevation is null)
            return null;
        if (!maps.TryGetValue(elevation, out var entry))
        {
            DropPurged();
            entry.Map = Derive(elevation, level);
        }
        maps[elevation] = (entry.Map, pass);
        entry.Map.Anisotropy = TavoTerrain.anisoLevel;
        entry.Map.Filter = TavoTerrain.filterMode;
        return entry.Map;
    }

    /// <summary>The pass being built is drawn from now on: maps that none of the last passes asked for are freed.</summary>
    public void Publish()
    {
        pass++;
        foreach (var (elevation, (map, lastPass)) in maps)
            if (pass - lastPass > PassesKept && maps.Remove(elevation))
                map.Destroy();
    }

    public void Dispose()
    {
        foreach (var (map, _) in maps.Values)
            map.Destroy();
        maps.Clear();
    }

    void DropPurged()
    {
        foreach (var (elevation, (map, _)) in maps)
            if (!elevation.IsAlive && maps.Remove(elevation))
                map.Destroy();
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
