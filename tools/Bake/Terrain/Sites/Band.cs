namespace Velmora.Bake.Terrain.Sites;

/// <summary>Tiles of one level and picture size, out to a distance from the site.</summary>
readonly record struct Band(int Level, float Radius, int Size)
{
    const float FadeFrom = 0.8f;

    // What is in view on final approach must fit the game's 256 MiB texture cache. The large pictures of the coarser
    // levels cost nothing then, since finer tiles cover them; they serve the views from above.
#pragma warning disable format
    public static readonly Band[] Colour =
    [
        new(5,  330_000,  512), new(5,  100_000, 1024),
        new(6,  210_000,  384), new(6,   95_000, 1024),
        new(7,  140_000,  320), new(7,   56_000, 1024),
        new(8,   86_000,  320), new(8,   52_000,  512), new(8,  22_000, 1024),
        new(9,   50_000,  320), new(9,   32_000,  512), new(9,  10_000, 1024),
        new(10,  21_000,  512),
        new(11,   9_500,  512), new(11,   5_500,  768), new(11,  2_900, 1280),
    ];
#pragma warning restore format

    public static readonly Band[] Elevation =
        [new(5, 300_000, 512), new(6, 170_000, 512), new(7, 110_000, 512), new(8, 60_000, 512)];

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

    /// <summary>
    /// The finest detail to paint at a distance: toward the rim of a band, no more than the next coarser one has.
    /// </summary>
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
