/*
 * Pairs the Edwards site with a Mojave landscape, made anew from the batch at each Survey.
 */
namespace Velmora.Bake.Terrain.Sites.Edwards;

sealed class EdwardsRecipe() : SiteRecipe(Site.Edwards)
{
    protected override Landscape Survey(Batch batch) => new Mojave(batch);
}
