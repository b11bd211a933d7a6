namespace Velmora.Bake;

/// <summary>What a recipe last delivered: the fingerprint it was baked from, and its files.</summary>
sealed record Receipt(string Fingerprint, string[] Files)
{
    public static Receipt Read(string path) =>
        File.Exists(path) && File.ReadAllLines(path) is [var fingerprint, .. var files] ? new(fingerprint, files) : new("", []);

    public void Write(string path) => File.WriteAllLines(Folders.Prepare(path), [Fingerprint, .. Files]);
}
