/*
 * Bakes the colour and elevation tiles around one site. A derived recipe supplies the landscape
 * through Survey and may widen the elevation bands; Bake surveys once and shares that landscape
 * among all tile jobs. Each colour job first draws outlines on its own canvas and then paints
 * texel by texel, while elevation jobs only ask for heights.
 */
namespace Velmora.Bake.Terrain.Sites;

/// <summary>The terrain around one landing site, from level 5 to level 11.</summary>
abstract class SiteRecipe(Site site) : Recipe
{
    public override string Name => site.Name;
    public override string[] Inputs => [.. Earth.Inputs, "tools/Bake/Terrain/Sites/*.cs", $"content/geography/{site.Name}.txt"];

    protected virtual Band[] ElevationBands => Band.Elevation;

    protected abstract Landscape Survey(Batch batch);

    public override void Bake(Batch batch)
    {
        Landscape landscape = Survey(batch);
        Action[] work =
        [
            .. Band.Tiles(Band.Colour, site).OrderByDescending(found => found.Size)
                .Select(found => (Action)(() => WriteColour(batch, landscape, found.Tile, found.Size))),
            .. Band.Tiles(ElevationBands, site).Select(found => (Action)(() => WriteElevation(batch, landscape, found.Tile))),
        ];
        batch.ForEach(work, write => write());
    }

    static void WriteColour(Batch batch, Landscape landscape, CubeTile tile, int size)
    {
        using var canvas = new TileCanvas(tile, size, landscape.Plane);
        // Drawing must be finished before the first texel is painted, since a sheet copies its
        // pixels at the first reading.
        landscape.Draw(canvas);
        batch.WriteColour(tile, size, (x, y) =>
        {
            Vector2 at = canvas.At(x, y);
            return landscape.Paint(new Spot(at, Band.Footprint(Band.Colour, tile.Level, at.Length()), canvas, x, y));
        });
    }

    void WriteElevation(Batch batch, Landscape landscape, CubeTile tile)
    {
        const int Size = TileFiles.ElevationSize;
        Band[] bands = ElevationBands;
        batch.WriteElevation(tile, (x, y) =>
        {
            // The half shifts from a texel's corner to its middle, as TileCanvas.At does.
            Vector2 at = landscape.Plane.FromVertical(tile.CubePoint((x + 0.5) / Size, (y + 0.5) / Size));
            return landscape.Height(at, Band.Footprint(bands, tile.Level, at.Length()));
        });
    }
}
