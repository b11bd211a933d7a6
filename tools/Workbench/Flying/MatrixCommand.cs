/*
 * Flies a fixed table of autopilot landings and checks each group of them against a least grade
 * and a share that must reach it. Run takes the groups in turn, and Fly lands each case with
 * Flight.Autoland in a host of its own, printing a row as it goes. The totals per group follow,
 * and the exit code is 0 when each group flown has met its share. The cases are lazy queries,
 * built only when Fly walks through them.
 */
using System.CommandLine;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.FlightConfiguration.Failures;
using static QV.DataBinding.QVState.Statistics;

namespace Velmora.Workbench.Flying;

/// <summary>Flies every approach that the autopilot is expected to land.</summary>
static class MatrixCommand
{
    const int RoughFlightsPerRunway = 5;

    static readonly float[] Turns = [90, 180, 270, 330];
    static readonly DateTime[] Seasons = [FlightPlan.January, FlightPlan.July];

    /// <summary>
    /// Finals picks runways whose names start with the site's, so a site name must be a prefix of
    /// its runways' names or its group comes out empty.
    /// </summary>
    static readonly Group[] Groups =
    [
        .. Enum.GetNames<ESite>().Select(site => new Group($"calm {site}", EGrade.GOOD_LANDING, 1, Calm(site))),
        new("limits KSC", EGrade.SAFE_LANDING, 1, AtTheLimits("KSC")),
        .. Enum.GetNames<ESite>().Select(site => new Group($"rough {site}", EGrade.SAFE_LANDING, 0.9, Rough(site))),
    ];

    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "Fly only the flights whose title contains this text." };
        var command = new Command("matrix", "Autolands on every runway, in calm and in limiting weather.") { only };
        command.SetAction(given => Run(given.GetValue(only) ?? ""));
        return command;
    }

    static int Run(string only)
    {
        Console.WriteLine($"{"flight",-48}{"grade",-16}{"failure",-22}   KEAS  ft/s    zone  centre    stop");
        // ToList makes the flights happen here, once. Left lazy, they would be flown again by each
        // later pass over the outcomes. Groups that the filter emptied are dropped.
        var outcomes = Groups.Select(group => Fly(group, only)).Where(outcome => outcome.Flown > 0).ToList();

        Console.WriteLine();
        foreach (var (group, flown, passed, perfect) in outcomes)
            Console.WriteLine($"{group.Name,-12}{passed,3} of {flown} {group.Least} or better, {perfect} perfect");
        // The share is of the flights flown, not of the whole group: at 0.9, 20 flights need 18
        // passes, but 5 need 4.5 and so all 5.
        return outcomes.All(outcome => outcome.Passed >= outcome.Group.Share * outcome.Flown) ? 0 : 1;
    }

    static (Group Group, int Flown, int Passed, int Perfect) Fly(Group group, string only)
    {
        var reports = new List<FlightReport>();
        foreach (var (label, plan, seed) in group.Cases)
        {
            // This is the text that --only searches, such as "rough KSC KSC15 Jan seed 1", so
            // changing its form changes what a filter finds.
            string title = $"{group.Name} {plan.Runway} {plan.Start:MMM} {label}";
            if (!title.Contains(only, StringComparison.OrdinalIgnoreCase))
                continue;
            var report = Flight.Autoland(plan, seed);
            reports.Add(report);
            Console.WriteLine(
                $"{title,-48}{report.Grade,-16}{report.Failure,-22}{report.Keas,7:0.0}{report.SinkFtS,6:0.0}{report.ZoneFt,8:0}"
                + $"{report.CentrelineFt,8:0.0}{report.StopZFt,8:0}{(report.IsAtLeast(group.Least) ? "" : "  <-")}");
        }
        // IsAtLeast also asks for a stop on the runway and an empty error log, so a perfect grade
        // without those counts in neither number.
        return (group, reports.Count, Reaching(group.Least), Reaching(EGrade.PERFECT_LANDING));

        int Reaching(EGrade grade) => reports.Count(report => report.IsAtLeast(grade));
    }

    static IEnumerable<FlightPlan> Finals(string site) =>
        from runway in FlightPlan.Runways
        where runway.StartsWith(site, StringComparison.Ordinal)
        from start in Seasons
        select new FlightPlan(runway) { Start = start };

    /// <summary>
    /// For each runway and season, the plain final comes first, then a full approach for each of
    /// the four turns on each side.
    /// </summary>
    static IEnumerable<Case> Calm(string site) => Finals(site).SelectMany(final => (
        from turn in Turns
        from side in Enum.GetValues<EHAcSide>()
        select new Case($"{turn} {side}", final with { Approach = EGameType.FULL, Turn = turn, Side = side }))
        .Prepend(new("final", final)));

    /// <summary>
    /// Each case changes one thing from a calm final, so a failure points to its cause.
    /// </summary>
    static IEnumerable<Case> AtTheLimits(string site) => Finals(site).SelectMany(final => new Case[]
    {
        new("25 kt head", final.WithWind(25, 0)),
        new("10 kt tail", final.WithWind(10, 180)),
        new("15 kt from the left", final.WithWind(15, -90)),
        new("15 kt from the right", final.WithWind(15, 90)),
        new("speedbrake shut", final with { Speedbrake = EStuckSpeedbrake.STUCK_CLOSED }),
    });

    /// <summary>
    /// Seeds run on from plan to plan, 1 to 5 for the first and 6 to 10 for the second, so none
    /// repeats within a site. They hang on the order of Finals: a runway or season put in earlier
    /// shifts the seeds after it.
    /// </summary>
    static IEnumerable<Case> Rough(string site) =>
        from final in Finals(site).Index()
        from seed in Enumerable.Range(1 + final.Index * RoughFlightsPerRunway, RoughFlightsPerRunway)
        select new Case($"seed {seed}", final.Item.WithWind(10, 0) with { GustKnots = 8, Turbulence = 0.4f }, seed);

    sealed record Case(string Label, FlightPlan Plan, int Seed = 1);

    /// <param name="Share">The part of the flights that must reach the least grade.</param>
    sealed record Group(string Name, EGrade Least, double Share, IEnumerable<Case> Cases);
}
