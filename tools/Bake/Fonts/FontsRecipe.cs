/*
 * Copies each .ttf asset of the Inter package into the batch's fonts/ output under its own file
 * name.
 */
using Avalonia.Platform;

namespace Velmora.Bake.Fonts;

/// <summary>Unpacks the weights of the Inter typeface from the package that carries them.</summary>
sealed class FontsRecipe : Recipe
{
    static readonly Uri Folder = new("avares://Avalonia.Fonts.Inter/Assets");

    public override string Name => "fonts";

    public override void Bake(Batch batch)
    {
        var loader = new StandardAssetLoader();
        // The suffix test is case-sensitive and passes over whatever else the folder holds.
        foreach (Uri asset in loader.GetAssets(Folder, null).Where(asset => asset.AbsolutePath.EndsWith(".ttf")))
        {
            using Stream source = loader.Open(asset);
            using FileStream target = File.Create(batch.Output($"fonts/{Path.GetFileName(asset.AbsolutePath)}"));
            source.CopyTo(target);
        }
    }
}
