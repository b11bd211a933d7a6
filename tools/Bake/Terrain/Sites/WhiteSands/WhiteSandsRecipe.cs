namespace Velmora.Bake.Terrain.Sites.WhiteSands;

sealed class WhiteSandsRecipe() : SiteRecipe(Site.WhiteSands)
{
    /// <summary>Only here are mountains near enough to need level 9.</summary>
    protected override Band[] ElevationBands => [.. Band.Elevation, new(9, 26_000, TileFiles.ElevationSize)];

    protected override Landscape Survey(Batch batch) => new TularosaBasin(batch);
}
