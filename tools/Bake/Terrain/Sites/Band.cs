namespace Velmora.Bake.Terrain.Sites;

/// <summary>Tiles of one level and picture size, out to a distance from the site.</summary>
readonly record struct Band(int Level, float Radius, int Size)
{
    const float FadeFrom = 0.7f;

    // What is in view on final approach must fit the game's 256 MiB texture cache. The large pictures of the coarser
    // levels cost nothing then, since finer tiles cover them; they serve the views from above.
#pragma warning disable format
    public static readonly Band[] Colour =
    [
        new(5,  330_000,  512), new(5,  100_000, 1024),
        new(6,  230_000,  384), new(6,  100_000, 1024),
        new(7,  150_000,  384), new(7,   60_000, 1024),
        new(8,   92_000,  384), new(8,   62_000,  512), new(8,  24_000, 1024),
        new(9,   54_000,  384), new(9,   36_000,  512), new(9,  11_000, 1024),
        new(10,  24_000,  512), new(10,   4_000, 1024),
        new(11,  11_000,  512), new(11,   6_000,  768), new(11,  3_000, 1536),
    ];
#pragma warning restore format

    public static readonly Band[] Elevation =
        [new(5, 330_000, 512), new(6, 200_000, 512), new(7, 120_000, 512), new(8, 76_000, 512), new(9, 36_000, 512)];

    /// <summary>Every tile that the bands reach, with its picture size.</summary>
    public static IEnumerable<(CubeTile Tile, int Size)> Tiles(Band[] bands, Site site)
    {
        IEnumerable<CubeTile> candidates = CubeTile.AllAt(bands[0].Level).Where(tile => tile.Side == 0);
        foreach (var level in bands.GroupBy(band => band.Level))
        {
            var reached = candidates
                .Select(tile => (Tile: tile, level.LastOrDefault(band => site.DistanceTo(tile) < band.Radius).Size))
                .Where(found => found.Size > 0)
                .ToList();
            foreach (var found in reached)
                yield return found;
            candidates = reached.SelectMany(found => found.Tile.Children());
        }
    }

    /// <summary>The finest detail to paint at a distance: toward the rim of a band, no more than the next coarser one has.</summary>
    public static float Footprint(Band[] bands, int level, float distance)
    {
        float footprint = CubeTile.Footprint(bands[0].Level - 1, TileFiles.ElevationSize);
        foreach (Band band in bands)
        {
            if (band.Level > level || distance >= band.Radius)
                continue;
            float own = MathF.Min(footprint, CubeTile.Footprint(band.Level, band.Size));
            footprint = float.Lerp(footprint, own, Noise.Ramp(band.Radius, FadeFrom * band.Radius, distance));
        }
        return footprint;
    }
}
