namespace Velmora.Bake;

static class Folders
{
    /// <summary>Every file below a folder, relative to it and in the same form and order on every system.</summary>
    public static string[] FilesIn(string folder) => !Directory.Exists(folder) ? [] :
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Relative(folder, file))
            .Order(StringComparer.Ordinal),
    ];

    public static string Relative(string folder, string path) => Path.GetRelativePath(folder, path).Replace('\\', '/');

    /// <summary>Makes the folder that a file is about to be written to, and returns the file's path.</summary>
    public static string Prepare(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    public static void Delete(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>Waits until no other process holds the lock file, and holds it until disposed.</summary>
    public static IDisposable Lock(string file)
    {
        Prepare(file);
        while (true)
        {
            try
            {
                return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(file))
            {
                Thread.Sleep(200);
            }
        }
    }
}
