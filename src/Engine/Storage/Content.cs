namespace Velmora.Engine;

/// <summary>The baked files that ship with the program, by names such as "text/Translations.csv".</summary>
public static class Content
{
    /// <summary>"content" beside a published program, or else the bake's output in the checkout that it was built in.</summary>
    public static string Root { get; set; } = Locate();

    public static string PathOf(string name) => Path.Combine(Root, name);

    public static byte[] ReadBytes(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>Null when there is no such text.</summary>
    public static string? ReadText(string name) => File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : null;

    static string Locate()
    {
        string published = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(published)) return published;
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (folder.Name == "artifacts") return Path.Combine(folder.FullName, "content");
        }
        return published;
    }
}
