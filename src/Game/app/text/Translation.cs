/// <summary>The texts that the player reads, by key. A missing key shows as "!" and the key.</summary>
public static class Translation
{
    const string path = "Translations";

    static string mCountryCode = "en_us";
    static Dictionary<string, string>? mDict;

    /// <summary>Selects the table. Changing it also drops every entry made with <see cref="Set(string, string)"/>.</summary>
    public static string countryCode
    {
        get => mCountryCode;
        set
        {
            if (value == mCountryCode)
                return;
            mCountryCode = value;
            mDict = null;
        }
    }

    static Dictionary<string, string> Table => mDict ?? Load();

    public static string Get(string key) => Table.GetValueOrDefault(key) ?? $"!{key}";

    public static string Get(Enum? key) => key is null ? "!NULL" : Get(KeyOf(key));

    public static void Set(string key, string value) => Table[key] = value;

    public static void Set(Enum key, string value) => Set(KeyOf(key), value);

    public static bool ContainsKey(string key) => Table.ContainsKey(key);

    /// <summary>For example ENUM_EPILOT_PLAYER. Enumerations of the same name in different classes share a prefix.</summary>
    public static string KeyOf(Enum member) => $"ENUM_{member.GetType().Name}_{member}".ToUpperInvariant();

    /// <summary>The table is kept from the start, so a file that cannot be read leaves it empty, not read again each time.</summary>
    static Dictionary<string, string> Load()
    {
        Dictionary<string, string> table = mDict = [];
        foreach (string[] row in CsvParser.Parse(Content.ReadText($"text/{path}/{mCountryCode}.csv") ?? ""))
        {
            if (row is [var key, var text])
                table[key] = text;
        }
        return table;
    }
}
