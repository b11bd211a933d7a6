namespace Velmora.Engine;

/// <summary>What went wrong this run with the files that outlast it, so that the player can be told.</summary>
public static class StorageProblems
{
    /// <summary>The folder in which a file could not be written, until one is written there again.</summary>
    public static string? UnwritableFolder { get; private set; }

    /// <summary>Where the settings file was moved to when it could not be read; the run began from the defaults.</summary>
    public static string? SetAsideSettings { get; private set; }

    internal static void Clear() => (UnwritableFolder, SetAsideSettings) = (null, null);

    internal static void CannotWrite(string path) => UnwritableFolder ??= FolderOf(path);

    internal static void Wrote(string path)
    {
        if (UnwritableFolder is not null && UnwritableFolder == FolderOf(path)) UnwritableFolder = null;
    }

    internal static void SettingsSetAside(string path) => SetAsideSettings = path;

    static string? FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path));
}
