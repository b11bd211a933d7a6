namespace Velmora.Bake.Terrain.Sites.WhiteSands;

sealed class WhiteSandsRecipe() : SiteRecipe(Site.WhiteSands)
{
    protected override Landscape Survey(Batch batch) => new TularosaBasin(batch);
}
