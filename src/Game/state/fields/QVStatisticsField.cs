/*
 * Formats one figure of the global statistics, chosen by statisticsDetail, for bindings to show.
 * Enabling subscribes Setup, which runs at once with the current detail and again whenever the
 * detail changes, but not when the statistics do. Setup translates the label and asks Describe for
 * the text, which Count, Average and Duration write in one invariant number format.
 */
using static System.FormattableString;

/// <summary>One line of the statistics screen, formatted when the line is enabled.</summary>
public sealed class QVStatisticsField : QVStateInstance
{
    /// <summary>
    /// The first member is the default detail of a newly created line.
    /// </summary>
    public enum EStatisticsDetail
    {
        TotalFlightTime, TotalNumberOfFlights, PerfectLandings, GoodLandings, SafeLandings, TotalSuccessful, HardLandings,
        CrashLandings, Crashes, Bailouts, LastFlight, ConsecutiveSafeLandings, ConsecutiveGoodLandings,
        ConsecutivePerfectLandings, LastFullScore, BestFullScore, AverageFullScore, LastFinalScore, BestFinalScore,
        AverageFinalScore,
    }

    public readonly QVObservableProperty<EStatisticsDetail> statisticsDetail = new();
    public readonly QVObservableProperty<string> value = new();
    public readonly QVObservableProperty<string> label = new();
    /// <summary>
    /// Setup does not write the unit, so it stays empty unless something else, such as restoring
    /// the component, sets it.
    /// </summary>
    public readonly QVObservableProperty<string> unit = new();

    protected override void OnEnabled() => statisticsDetail.OnChange += Setup;

    protected override void OnDisabled() => statisticsDetail.OnChange -= Setup;

    void Setup(object sender, EStatisticsDetail detail)
    {
        Owner.Name = label.value = Translation.Get(detail);
        // Without a text the property converts to its own current string, and writing back an
        // equal value notifies nobody.
        value.value = Describe(QVState.global.statistics, detail) ?? value;
    }

    /// <summary>
    /// In the two average arms the arguments are evaluated from left to right, so the out parameter
    /// has filled flights before it is passed as the second argument. Null is left for numbers
    /// outside the enumeration.
    /// </summary>
    static string? Describe(QVState.Statistics record, EStatisticsDetail detail) => detail switch
    {
        EStatisticsDetail.TotalFlightTime => Duration(record.flightTimeSecondsTotal),
        EStatisticsDetail.TotalNumberOfFlights => Count(record.numberOfFlightsTotal),
        EStatisticsDetail.PerfectLandings => Count(record.perfectLandingsTotal),
        EStatisticsDetail.GoodLandings => Count(record.goodLandingsTotal),
        EStatisticsDetail.SafeLandings => Count(record.safeLandingsTotal),
        EStatisticsDetail.TotalSuccessful => Count(record.totalSuccessfulLandings),
        EStatisticsDetail.HardLandings => Count(record.hardLandingsTotal),
        EStatisticsDetail.CrashLandings => Count(record.crashLandingsTotal),
        EStatisticsDetail.Crashes => Count(record.crashesTotal),
        EStatisticsDetail.Bailouts => Count(record.bailoutsTotal),
        EStatisticsDetail.LastFlight => Translation.Get(record.lastLandingGrade.value),
        EStatisticsDetail.ConsecutiveSafeLandings => Count(record.consecutiveSafeLandingsCount),
        EStatisticsDetail.ConsecutiveGoodLandings => Count(record.consecutiveGoodLandingsCount),
        EStatisticsDetail.ConsecutivePerfectLandings => Count(record.consecutivePerfectLandingsCount),
        EStatisticsDetail.LastFullScore => Count(record.lastScoreFull),
        EStatisticsDetail.BestFullScore => Count(record.bestScoreFull),
        EStatisticsDetail.AverageFullScore => Average(record.GetAverageScoreFull(out int flights), flights),
        EStatisticsDetail.LastFinalScore => Count(record.lastScoreFinal),
        EStatisticsDetail.BestFinalScore => Count(record.bestScoreFinal),
        EStatisticsDetail.AverageFinalScore => Average(record.GetAverageScoreFinal(out int flights), flights),
        _ => null,
    };

    /// <summary>
    /// Groups thousands and keeps a lone zero: 12345 becomes "12,345" and 0 becomes "0".
    /// </summary>
    static string Count(int number) => Invariant($"{number:#,##0}");

    /// <summary>
    /// Both parts are finished strings by now, so this interpolation needs no culture: a score of
    /// 8500 over 12 flights reads "8,500 of 12".
    /// </summary>
    static string Average(int score, int flights) => $"{Count(score)} of {Count(flights)}";

    /// <summary>
    /// Integer division drops the remainders: 3725 seconds give 1 hour, 62 % 60 = 2 minutes and 5
    /// seconds, "1:02:05". Hours do not roll over into days, so 360000 seconds read "100:00:00".
    /// </summary>
    static string Duration(int seconds) => Invariant($"{seconds / 3600:#,0}:{seconds / 60 % 60:00}:{seconds % 60:00}");
}
