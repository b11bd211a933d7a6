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
        new(5,  330_000,  448),
        new(6,  190_000,  320), new(6,  90_000,  640),
        new(7,  130_000,  320), new(7,  60_000,  512), new(7,  30_000, 1024),
        new(8,   82_000,  320), new(8,  48_000,  512), new(8,  18_000, 1024),
        new(9,   48_000,  320), new(9,  28_000,  512), new(9,   6_000, 1024),
        new(10,  18_500,  512),
        new(11,   8_500,  512), new(11,  5_200,  640), new(11,  2_700, 1216),
    ];
#pragma warning restore format

    public static readonly Band[] Elevation =
        [new(5, 250_000, 512), new(6, 150_000, 512), new(7, 90_000, 512), new(8, 48_000, 512)];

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
