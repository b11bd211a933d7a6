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
        changed |= Get(key) != value;
        values[key] = value;
    }

    internal static void Open(string path)
    {
        (values, file, changed) = (new(StringComparer.Ordinal), path, false);
        if (!File.Exists(path)) return;
        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
            values = new(stored ?? throw new JsonException("It holds no values."), StringComparer.Ordinal);
        }
        catch (Exception failure) when (failure is JsonException || failure.IsFileFailure)
        {
            SetAside(path, failure);
        }
    }

    internal static void Flush()
    {
        if (!changed || file is null) return;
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
            Log.Error($"The settings file {path} cannot be read and was kept as {SafeFile.SetAside(path)}: {cause.Message}");
        }
        catch (Exception failure) when (failure.IsFileFailure)
        {
            file = null;
            Log.Error($"The settings file {path} can be neither read nor set aside, so nothing will be saved: {failure.Message}");
        }
    }
}
