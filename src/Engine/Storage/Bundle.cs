using System.Buffers;
using System.IO.Compression;

namespace Velmora.Engine;

/// <summary>A set of files in a folder or a ZIP archive, named from its top with "/". It can be read from any thread.</summary>
public sealed class Bundle
{
    /// <summary>Each reads its file into an array of at least its length that it is given, and returns the length.</summary>
    readonly Dictionary<string, Func<Func<int, byte[]>, ArraySegment<byte>>> readers;

    Bundle(string name, Dictionary<string, Func<Func<int, byte[]>, ArraySegment<byte>>> readers) => (Name, this.readers) = (name, readers);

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
            Func<Func<int, byte[]>, ArraySegment<byte>> (file) => buffer => ReadFile(file, buffer)));
    }

    public static Operation<Bundle> OpenInBackground(string path) => Operation.Run(() => Open(path));

    public static Bundle FromArchive(string name, byte[] zip)
    {
        ZipArchive archive = new(new MemoryStream(zip));
        return new(name, archive.Entries.Where(entry => entry.Name != "").ToDictionary(
            entry => entry.FullName,
            Func<Func<int, byte[]>, ArraySegment<byte>> (entry) => buffer => Unpack(entry, buffer)));
    }

    public bool Contains(string name) => readers.ContainsKey(name);

    public byte[] Read(string name) => ReaderOf(name)(length => GC.AllocateUninitializedArray<byte>(length)).Array!;

    /// <summary>
    /// Hands a file to <paramref name="use"/> in a shared buffer, valid only during the call. Files read by the hundred then
    /// leave no garbage behind.
    /// </summary>
    public T Read<T>(string name, Func<ReadOnlySpan<byte>, T> use)
    {
        var read = ReaderOf(name);
        byte[]? rented = null;
        try
        {
            return use(read(length => rented = ArrayPool<byte>.Shared.Rent(length)));
        }
        finally
        {
            if (rented is not null)
                ArrayPool<byte>.Shared.Return(rented);
        }
    }

    Func<Func<int, byte[]>, ArraySegment<byte>> ReaderOf(string name) =>
        readers.TryGetValue(name, out var read) ? read : throw new FileNotFoundException($"The bundle {Name} has no {name}");

    static ArraySegment<byte> ReadFile(string path, Func<int, byte[]> buffer)
    {
        using FileStream file = File.OpenRead(path);
        int length = checked((int)file.Length);
        byte[] bytes = buffer(length);
        file.ReadExactly(bytes, 0, length);
        return new(bytes, 0, length);
    }

    static ArraySegment<byte> Unpack(ZipArchiveEntry entry, Func<int, byte[]> buffer)
    {
        lock (entry.Archive)
        {
            using Stream stream = entry.Open();
            int length = checked((int)entry.Length);
            byte[] bytes = buffer(length);
            stream.ReadExactly(bytes, 0, length);
            return new(bytes, 0, length);
        }
    }
}
