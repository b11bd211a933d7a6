using static System.TimeZoneInfo;

namespace Velmora.Scenes.Sites;

/// <summary>
/// The landing sites' time zones in serialised form, so that they read alike whatever zones the computer knows.
/// </summary>
public static class TimeZones
{
    const int Last = 5;

#pragma warning disable format
    /// <summary>Daylight saving in the United States. It changes at 2 a.m. on the given Sunday of the month.</summary>
    static readonly AdjustmentRule[] DaylightSaving =
    [   //   years        begins     ends
        Rule(1967, 1973,  (4, Last), (10, Last)),
        Rule(1974, 1974,  (1, 1),    (10, Last)),
        Rule(1975, 1975,  (2, Last), (10, Last)),
        Rule(1976, 1986,  (4, Last), (10, Last)),
        Rule(1987, 2006,  (4, 1),    (10, Last)),
        Rule(2007, 9999,  (3, 2),    (11, 1)),
    ];
#pragma warning restore format

    public static string Pacific { get; } = Zone("Pacific", -8);
    public static string Mountain { get; } = Zone("Mountain", -7);
    public static string Eastern { get; } = Zone("Eastern", -5);

    static string Zone(string name, int hours) => CreateCustomTimeZone(
        name, TimeSpan.FromHours(hours), name, $"{name} Standard Time", $"{name} Daylight Time", DaylightSaving)
            .ToSerializedString();

    static AdjustmentRule Rule(int firstYear, int lastYear, (int, int) begins, (int, int) ends) =>
        AdjustmentRule.CreateAdjustmentRule(
            new(firstYear, 1, 1), new(lastYear, 12, 31), TimeSpan.FromHours(1), Sunday(begins), Sunday(ends));

    static TransitionTime Sunday((int Month, int Week) date) =>
        TransitionTime.CreateFloatingDateRule(new(1, 1, 1, 2, 0, 0), date.Month, date.Week, DayOfWeek.Sunday);
}
