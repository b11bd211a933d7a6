namespace com.tavo.Utils;

/// <summary>A date and time as plain numbers that a scene can set.</summary>
[Serializable]
public struct VantorDateTime
{
    public int year, month, day, hour, minute, second;

    /// <summary>Hours that are added to reach universal time.</summary>
    public int utcOffset;

    public readonly DateTime UtcDateTime =>
        new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc).AddHours(utcOffset);
}
