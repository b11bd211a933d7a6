/*
 * Hashes a recipe's inputs and then its source folder into a short hex name, by which Oven decides
 * whether a batch is still current. Expand turns each input into files in a fixed order, because
 * order changes the hash.
 */
using System.Security.Cryptography;
using System.Text;

namespace Velmora.Bake;

/// <summary>A hash of the names and contents of everything a recipe depends on.</summary>
static class Fingerprint
{
    const int Bytes = 10;

    public static string Of(Recipe recipe, string repository)
    {
        // FilesIn gives an empty list for a missing folder, so without this check a wrong path
        // would go unnoticed.
        if (!Directory.Exists(Path.Combine(repository, recipe.SourceFolder)))
            throw new DirectoryNotFoundException($"The sources of {recipe.Name} belong in {recipe.SourceFolder}.");

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (string file in recipe.Inputs.Append(recipe.SourceFolder).SelectMany(input => Expand(repository, input)))
        {
            byte[] contents = File.ReadAllBytes(Path.Combine(repository, file));
            // The length marks where one file ends and the next begins.
            hash.AppendData(Encoding.UTF8.GetBytes($"{file}\n{contents.Length}\n"));
            hash.AppendData(contents);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset(), 0, Bytes);
    }

    /// <summary>
    /// A pattern may have wildcards only in its last part and does not reach into subfolders.
    /// </summary>
    static IEnumerable<string> Expand(string repository, string input)
    {
        string path = Path.Combine(repository, input);
        if (File.Exists(path))
            return [input];
        if (!input.Contains('*'))
            return Folders.FilesIn(path).Select(file => $"{input}/{file}");
        return Directory.EnumerateFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path))
            .Select(file => Folders.Relative(repository, file))
            .Order(StringComparer.Ordinal);
    }
}
