using System.IO.Compression;

namespace Velmora.Engine;

/// <summary>A set of files in a folder or a ZIP archive, named from its top with "/". It can be read from any thread.</summary>
public sealed class Bundle
{
    readonly Dictionary<string, Func<byte[]>> readers;

    Bundle(string name, Dictionary<string, Func<byte[]>> readers) => (Name, this.readers) = (name, readers);

    public string Name { get; }
    public IReadOnlyCollection<string> Names => readers.Keys;

    /// <summary>Opens a folder or an archive, and throws if there is neither at the path.</summary>
    public static Bundle Open(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        if (File.Exists(path)) return FromArchive(name, File.ReadAllBytes(path));
        if (!Directory.Exists(path)) throw new FileNotFoundException($"The bundle {name} is missing: {path}", path);
        return new(name, Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories).ToDictionary(
            file => Path.GetRelativePath(path, file).Replace('\\', '/'),
            Func<byte[]> (file) => () => File.ReadAllBytes(file)));
    }

    public static Operation<Bundle> OpenInBackground(string path) => Operation.Run(() => Open(path));

    public static Bundle FromArchive(string name, byte[] zip)
    {
        ZipArchive archive = new(new MemoryStream(zip));
        return new(name, archive.Entries.Where(entry => entry.Name != "").ToDictionary(
            entry => entry.FullName,
            Func<byte[]> (entry) => () => Unpack(entry)));
    }

    public bool Contains(string name) => readers.ContainsKey(name);

    public byte[] Read(string name) =>
        readers.TryGetValue(name, out var read) ? read() : throw new FileNotFoundException($"The bundle {Name} has no {name}");

    static byte[] Unpack(ZipArchiveEntry entry)
    {
        lock (entry.Archive)
        {
            using Stream stream = entry.Open();
            byte[] bytes = new byte[entry.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
    }
}
