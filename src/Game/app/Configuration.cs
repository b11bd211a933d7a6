using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>The values of the configuration file beside the program. Whatever it leaves out keeps its default.</summary>
public sealed record Configuration
{
    public const string FileName = "velmora.json";

    static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static Configuration Current { get; set; } = new();

    public string Version { get; init; } = "1.0";

    /// <summary>The two salts of the stored values' cipher. Changing either makes every stored value unreadable.</summary>
    public string SaltPrefix { get; init; } = "91706kwetbz58";

    /// <inheritdoc cref="SaltPrefix"/>
    public string SaltSuffix { get; init; } = "qm2051";

    /// <summary>The name under which the games service signs the player in.</summary>
    public string PlayerName { get; init; } = "Player";

    /// <summary>What the identifiers of all leaderboards and achievements start with: 15 letters and digits.</summary>
    public string GamesServiceIdPrefix { get; init; } = "VelmoraLocal001";

    /// <summary>Empty for the manual that ships with the game.</summary>
    public string HelpAddress { get; init; } = "";

    public string FeedbackMailAddress { get; init; } = "";
    public string FacebookAddress { get; init; } = "";
    public string DiscordAddress { get; init; } = "";
    public string TwitterAddress { get; init; } = "";

    /// <summary>Where a newer terrain archive may be downloaded; empty for none.</summary>
    public string TerrainArchiveAddress { get; init; } = "";

    /// <summary>The defaults when there is no such file.</summary>
    /// <exception cref="InvalidDataException">The file cannot be used; the message names it and the problem.</exception>
    public static Configuration Read(string path)
    {
        if (!File.Exists(path)) return new();
        try
        {
            return JsonSerializer.Deserialize<Configuration>(File.ReadAllText(path), Format)
                ?? throw new JsonException("It holds no values.");
        }
        catch (Exception failure) when (failure is JsonException || failure.IsFileFailure)
        {
            throw new InvalidDataException($"The configuration file {path} cannot be used: {failure.Message}", failure);
        }
    }
}
