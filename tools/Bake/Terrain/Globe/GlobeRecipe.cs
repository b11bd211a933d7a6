/*
 * Paints colour and elevation tiles for the planet from Earth's data and two coverage maps drawn
 * from its shores. Bake prepares these once and shares them among all tiles, which only read them.
 * Paint surveys every texel of a tile before it decides whether the tile's colour and elevation
 * are worth writing.
 */
namespace Velmora.Bake.Terrain.Globe;

/// <summary>The whole planet down to level 3, and level 4 around the landing sites.</summary>
sealed class GlobeRecipe : Recipe
{
    const int FinestLevel = 3, Size = TileFiles.ElevationSize, ShoreMapWidth = 12288;
    const float SurroundingsRadius = 700_000;
    const float ShoreMapCell = MathF.Tau * CubeTile.EarthRadius / ShoreMapWidth;

    public override string Name => "globe";
    public override string[] Inputs => Earth.Inputs;

    public override void Bake(Batch batch)
    {
        Earth earth = Earth.Load(batch);
        var land = new Pyramid(Outline.Coverage(earth.Shores, ShoreMapWidth));
        // Lakes are left out here, so only sea coasts lower the terrain in Survey, not lake
        // shores.
        Field continents = Outline.Coverage(earth.Shores.Where(shore => !shore.Hole), ShoreMapWidth / 3).Blurred(1);
        CubeTile[] tiles =
        [
            .. Enumerable.Range(0, FinestLevel + 1).SelectMany(CubeTile.AllAt),
            .. CubeTile.AllAt(FinestLevel + 1).Where(tile => Site.All.Any(site => site.DistanceTo(tile) < SurroundingsRadius)),
        ];
        batch.ForEach(tiles, tile => Paint(batch, tile, earth, land, continents));
    }

    static void Paint(Batch batch, CubeTile tile, Earth earth, Pyramid land, Field continents)
    {
        var surfaces = new Surface[Size * Size];
        float[] heights = new float[Size * Size];
        for (int i = 0; i < surfaces.Length; i++)
        {
            // The half puts each sample at the centre of its texel.
            Vector3 up = tile.Direction((i % Size + 0.5) / Size, (i / Size + 0.5) / Size);
            (surfaces[i], heights[i]) = Survey(up, CubeTile.Footprint(tile.Level, Size), earth, land, continents);
        }

        // Open sea looks the same in the tile's ancestor.
        if (tile.Level < FinestLevel || surfaces.Any(surface => surface.Water < 1))
            batch.WriteColour(tile, Size, (x, y) => surfaces[y * Size + x]);
        // Level 0 is written even when nothing rises above zero; finer tiles need at least one
        // positive height.
        if (tile.Level == 0 || heights.Any(height => height > 0))
            batch.WriteElevation(tile, (x, y) => heights[y * Size + x]);
    }

    static (Surface, float Height) Survey(Vector3 up, float footprint, Earth earth, Pyramid land, Field continents)
    {
        Vector2 map = Earth.MapOf(up);
        // Coverage up to 0.15 counts as all water and from 0.85 as all land, which tightens the
        // blurred shore; 0.5 stays 0.5.
        float dry = Noise.Ramp(0.15f, 0.85f, land.At(map, 0.7f * footprint / ShoreMapCell));
        // Water that is not open sea, such as a lake, goes on to get its own colour and height.
        if (dry == 0 && earth.IsOpenSea(map))
            return (new(Earth.DeepSea, 1, 0), 0);

        Earth.Place place = Earth.Locate(up, footprint);
        Vector3 colour = dry < 1 ? earth.WaterColour(place) : default;
        if (dry > 0)
            colour = Vector3.Lerp(colour, earth.LandColour(place), dry);
        // Relief fades with the dry share, and the whole height falls to 0 where continental
        // coverage is 0.5 or less. At 0.75 half of it remains.
        float height = earth.Height(place with { Relief = place.Relief * dry }) * Noise.Ramp(0.5f, 1, continents.Linear(map));
        return (new(colour, 1 - dry, earth.Light(place)), height);
    }
}
