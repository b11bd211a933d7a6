/*
 * Holds the recipes that an Oven can be given as its cookbook. It supplies stale ones in this
 * order, and withdraws the delivered files of any recipe whose name is no longer listed.
 */
namespace Velmora.Bake;

/// <summary>Everything that is baked, in order.</summary>
static class Cookbook
{
    public static readonly Recipe[] Recipes =
    [
        new CopyRecipe("shaders"),
        new CopyRecipe("text"),
        new Sound.VoiceRecipe(),
        new Sound.SoundRecipe(),
        new Sky.SkyRecipe(),
        new Fonts.FontsRecipe(),
        new Displays.DisplaysRecipe(),
        new Orbiter.OrbiterRecipe(),
        new Airfields.AirfieldsRecipe(),
        new Terrain.Globe.GlobeRecipe(),
        new Terrain.Sites.Edwards.EdwardsRecipe(),
        new Terrain.Sites.WhiteSands.WhiteSandsRecipe(),
        new Terrain.Sites.Kennedy.KennedyRecipe(),
    ];
}
