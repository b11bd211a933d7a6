/*
 * Adds the Florida outline to the recipe's inputs, drops elevation bands above level 6 and surveys
 * the site as a SpaceCoast.
 */
namespace Velmora.Bake.Terrain.Sites.Kennedy;

sealed class KennedyRecipe() : SiteRecipe(Site.Kennedy)
{
    const int FinestElevationLevel = 6;

    public override string[] Inputs => [.. base.Inputs, "content/measured/florida-land.json.gz"];

    protected override Band[] ElevationBands => [.. Band.Elevation.Where(band => band.Level <= FinestElevationLevel)];

    protected override Landscape Survey(Batch batch) => new SpaceCoast(batch);
}
