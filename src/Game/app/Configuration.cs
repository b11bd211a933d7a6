/// <summary>What an installation may change without rebuilding.</summary>
public sealed record Configuration
{
    public static Configuration Current { get; set; } = new();

    // Changing either salt makes the stored settings and statistics unreadable.
    public string SaltPrefix { get; init; } = "91706kwetbz58";
    public string SaltSuffix { get; init; } = "qm2051";
}
