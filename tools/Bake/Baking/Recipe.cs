namespace Velmora.Bake;

/// <summary>One independent piece of the baked content. The same inputs must always give the same bytes.</summary>
abstract class Recipe
{
    /// <summary>Unique, and usable as a file name.</summary>
    public abstract string Name { get; }

    /// <summary>
    /// The files, folders and patterns ("folder/*.cs") that the result depends on, relative to the repository.
    /// The recipe's own source folder need not be listed.
    /// </summary>
    public virtual string[] Inputs => [];

    /// <summary>The folder that the recipe's namespace names: Velmora.Bake.Sounds lives in tools/Bake/Sounds.</summary>
    public virtual string SourceFolder => "tools/" + GetType().Namespace!["Velmora.".Length..].Replace('.', '/');

    public abstract void Bake(Batch batch);
}
