namespace Velmora.Bake;

/// <summary>Ships a folder of content/ as it is, or only its files of one kind.</summary>
sealed class CopyRecipe(string folder, string extension = "") : Recipe
{
    public override string Name => folder;
    public override string[] Inputs => [$"content/{folder}"];
    public override string SourceFolder => "tools/Bake/Baking";

    public override void Bake(Batch batch)
    {
        foreach (string file in Folders.FilesIn(batch.Source(folder)).Where(file => file.EndsWith(extension)))
            File.Copy(batch.Source($"{folder}/{file}"), batch.Output($"{folder}/{file}"));
    }
}
