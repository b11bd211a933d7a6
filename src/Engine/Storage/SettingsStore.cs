/*
 * Keeps string settings in memory and mirrors them to one JSON file. Open resets the state, loads
 * the file and tries out its folder; Get and Set then touch only memory, and Flush writes the
 * whole map if something changed. Failures to read or write the file are logged and noted in
 * StorageProblems.
 */
using System.Text.Json;

namespace Velmora.Engine;

/// <summary>Texts by key that outlast the run. What a frame writes reaches the disk at its end, all or nothing.</summary>
public static class SettingsStore
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    static SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    static string? file;
    static bool changed;

    public static string? Get(string key) => values.GetValueOrDefault(key);

    public static void Set(string key, string value)
    {
        // Stays set until Flush: changing "a" to "b" and back still causes a write, while storing
        // an equal value does not.
        changed |= Get(key) != value;
        values[key] = value;
    }

    internal static void Open(string path)
    {
        (values, file, changed) = (new(StringComparer.Ordinal), path, false);
        // Must come before the steps below, which record this run's problems.
        StorageProblems.Clear();
        Read(path);
        CheckThatTheFolderTakesFiles(path);
        SafeFile.ClearDrafts(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    static void Read(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
            // A file holding only the JSON word null deserializes to null, and is set aside like
            // malformed text.
            values = new(stored ?? throw new JsonException("It holds no values."), StringComparer.Ordinal);
        }
        catch (Exception failure) when (failure is JsonException || failure.IsFileFailure)
        {
            SetAside(path, failure);
        }
    }

    /// <summary>A start that changes no value writes nothing, and would find out only at the first landing.</summary>
    static void CheckThatTheFolderTakesFiles(string path)
    {
        string trial = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, "write-check");
        try
        {
            // On failure SafeFile.Write records the folder before rethrowing, so the catch below
            // can name it.
            SafeFile.Write(trial, static stream => stream.WriteByte(0));
            File.Delete(trial);
        }
        catch (Exception failure) when (failure.IsFileFailure)
        {
            Log.Warning($"Nothing can be saved in {StorageProblems.UnwritableFolder}: {failure.Message}");
        }
    }

    internal static void Flush()
    {
        if (!changed || file is null) return;
        // Cleared before the write, so after a failure the next attempt waits for another changed
        // value.
        changed = false;
        try
        {
            SafeFile.Write(file, static stream => JsonSerializer.Serialize(stream, values, Indented));
        }
        catch (Exception failure) when (failure.IsFileFailure)
        {
            Log.Error($"Settings and statistics could not be saved to {file}: {failure.Message}");
        }
    }

    static void SetAside(string path, Exception cause)
    {
        try
        {
            string aside = SafeFile.SetAside(path);
            StorageProblems.SettingsSetAside(aside);
            Log.Error($"The settings file {path} cannot be read and was kept as {aside}: {cause.Message}");
        }
        catch (Exception failure) when (failure.IsFileFailure)
        {
            // Without a path Flush returns early, which leaves the unreadable file untouched.
            file = null;
            StorageProblems.CannotWrite(path);
            Log.Error($"The settings file {path} can be neither read nor set aside, so nothing will be saved: {failure.Message}");
        }
    }
}
