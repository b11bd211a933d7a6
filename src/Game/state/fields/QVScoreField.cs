/*
 * Turns one detail of the global score into the text, grade, unit and label that bindings show.
 * Enabling the component subscribes Setup to scoreDetail, and since a new listener is called at
 * once, that alone formats the line; a later change of the detail formats it again. Nothing here
 * listens to the score itself, so a new score shows only at the next such call. Describe picks the
 * measurement, and the small helpers after it build the Line.
 */
using System.Globalization;

/// <summary>One line of the debrief: a detail of the last landing, formatted when the line is enabled.</summary>
public sealed class QVScoreField : QVStateInstance
{
    /// <summary>
    /// NONE is the default, so it is the grade before the first Setup and also the grade of lines
    /// that have none.
    /// </summary>
    public enum EGrade { NONE, GOOD, WARN, FAIL, FATAL }

    /// <summary>
    /// Member names are stored as text when the component is serialized, so renaming one makes
    /// older stored text fail to restore.
    /// </summary>
    public enum EScoreDetail
    {
        VerticalSpeed, Airspeed, Groundspeed, TouchdownZone, Centerline, Slapdown, NosegearAirspeed, MaxCenterline,
        GearLoadLeft, GearLoadRight, GearLoadNose, HacGroundtrack, HacGlideslope, FinalGroundtrack, FinalGlideslope, Preflare,
    }

    public readonly QVObservableProperty<EScoreDetail> scoreDetail = new();
    public readonly QVObservableProperty<string> value = new();
    public readonly QVObservableProperty<EGrade> grade = new();
    public readonly QVObservableProperty<string> label = new();
    public readonly QVObservableProperty<string> unit = new();

    protected override void OnEnabled() => scoreDetail.OnChange += Setup;

    protected override void OnDisabled() => scoreDetail.OnChange -= Setup;

    void Setup(object sender, EScoreDetail detail)
    {
        Owner.Name = label.value = Translation.Get(detail);
        // For a number outside the enumeration Describe returns null, and value, grade and unit
        // keep what they held, though the label has already been set.
        if (Describe(QVState.global.score, detail) is { } line)
            (value.value, grade.value, unit.value) = line;
    }

    /// <summary>
    /// Setup takes the line apart by position, and Value and Unit are both strings, so swapping
    /// them would still compile.
    /// </summary>
    readonly record struct Line(string Value, EGrade Grade, string Unit);

    static Line? Describe(Score score, EScoreDetail detail)
    {
        var (main, nose, load, approach) =
            (score.MaingearTouchdownDetails, score.NosegearTouchdownDetails, score.MaximumGearLoad, score.Approach);
        // The first matching arm wins, so the "n/a" arm has to stay ahead of the two plain Hac
        // arms; otherwise their percentages would show without a full approach.
        return detail switch
        {
            EScoreDetail.VerticalSpeed => Measured(main.VerticalSpeed, main.VerticalSpeedGrade, "ft/s"),
            EScoreDetail.Airspeed => Measured(main.Airspeed, main.AirspeedGrade, "kts"),
            EScoreDetail.Groundspeed => Measured(main.Groundspeed, main.GroundspeedGrade, "kts"),
            EScoreDetail.TouchdownZone => Along(main.DistanceToTouchdownZone, main.DistanceToTouchdownZoneGrade),
            EScoreDetail.Centerline => Across(main.DistanceToCenterline, main.DistanceToCenterlineGrade),
            EScoreDetail.Slapdown => Measured(nose.SlapdownPitchRate, nose.SlapdownPitchRateGrade, "deg/s"),
            EScoreDetail.NosegearAirspeed => Measured(nose.Airspeed, nose.AirspedGrade, "kts"),
            EScoreDetail.MaxCenterline => Across(nose.MaximumDistanceToCenterline, nose.MaximumDistanceToCenterlineGrade),
            EScoreDetail.GearLoadLeft => Load(load.MainLeft, load.MainLeftGrade),
            EScoreDetail.GearLoadRight => Load(load.MainRight, load.MainRightGrade),
            EScoreDetail.GearLoadNose => Load(load.Nose, load.NoseGrade),
            EScoreDetail.HacGroundtrack or EScoreDetail.HacGlideslope when !approach.fullApproach => new("n/a", EGrade.NONE, ""),
            EScoreDetail.HacGroundtrack => Precision(approach.HacGroundtrack),
            EScoreDetail.HacGlideslope => Precision(approach.HacGlideslope),
            EScoreDetail.FinalGroundtrack => Precision(approach.FinalGroundtrack),
            EScoreDetail.FinalGlideslope => Precision(approach.FinalGlideslope),
            EScoreDetail.Preflare => Precision(approach.Preflare),
            _ => null,
        };
    }

    /// <summary>
    /// The invariant culture fixes the separators whatever the user's locale: 1234.5 becomes
    /// "1,234.50".
    /// </summary>
    static Line Measured(float number, EGrade grade, string unit, string format = "#,##0.00") =>
        new(number.ToString(format, CultureInfo.InvariantCulture), grade, unit);

    /// <summary>
    /// The sign moves into the unit: -120.5 reads "120.50" with "ft short", while 0 counts as long.
    /// </summary>
    static Line Along(float feet, EGrade grade) => Measured(Math.Abs(feet), grade, feet < 0 ? "ft short" : "ft long");

    static Line Across(float feet, EGrade grade) => Measured(Math.Abs(feet), grade, feet < 0 ? "ft left" : "ft right");

    /// <summary>
    /// Loads are rounded to whole pounds, so 45210.4 reads "45,210".
    /// </summary>
    static Line Load(float pounds, EGrade grade) => Measured(pounds, grade, "lbs", "#,##0");

    /// <summary>
    /// The number is already a percentage and is not multiplied: 87.5 reads "87.50".
    /// </summary>
    static Line Precision(float percent) => Measured(percent, EGrade.NONE, "%");
}
