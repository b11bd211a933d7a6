/*
 * Flies complete approaches on the autopilot and judges the reports that come back. Named plans
 * each carry the lowest grade they may earn, so harder conditions can be allowed a poorer landing.
 * A further test repeats one windy flight at several frame rates and compares the touchdowns.
 */
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.FlightConfiguration.Failures;
using static QV.DataBinding.QVState.Statistics;

namespace Velmora.Play.Tests.Flying;

/// <summary>A few flights of the workbench's matrix.</summary>
public class AutolandTests
{
    static readonly Dictionary<string, (FlightPlan Plan, EGrade Least)> Flights = new()
    {
        ["calm final"] = (new("KSC15"), EGrade.PERFECT_LANDING),
        ["long left turn"] = (new("EAFB22L", EGameType.FULL) { Turn = 330 }, EGrade.GOOD_LANDING),
        ["thin summer air"] =
            (new("WSSH17", EGameType.FULL) { Turn = 90, Side = EHAcSide.RIGHT, Start = FlightPlan.July }, EGrade.GOOD_LANDING),
        ["cross wind"] = (new FlightPlan("KSC33").WithWind(15, 90), EGrade.SAFE_LANDING),
        ["speedbrake shut"] = (new("KSC33") { Speedbrake = EStuckSpeedbrake.STUCK_CLOSED }, EGrade.SAFE_LANDING),
    };

    /// <summary>
    /// Hands the theory plain names, which identify the cases in the test results; the plan and
    /// grade are looked up again by name.
    /// </summary>
    public static TheoryData<string> Names => [.. Flights.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void TheAutopilotLands(string name)
    {
        var report = Flight.Autoland(Flights[name].Plan);
        Assert.True(report.IsAtLeast(Flights[name].Least), report.ToJson());
    }

    [Fact]
    public void ARoughFlightIsTheSameAtAnyFrameRate()
    {
        var plan = new FlightPlan("EAFB04R") { GustKnots = 8, Turbulence = 0.4f }.WithWind(10, 0);
        float[] framesPerSecond = [5, 30, 60];
        // The same plan and seed serve all three flights, leaving the frame rate as the one
        // difference: frames of 200, 33 and 17 milliseconds.
        var flights = Array.ConvertAll(framesPerSecond, rate => Flight.Autoland(plan, seed: 7, framesPerSecond: rate));

        Assert.All(flights, flight => Assert.True(flight.IsAtLeast(EGrade.SAFE_LANDING), flight.ToJson()));
        // The spread between highest and lowest is tested, so no single rate counts as the right
        // one.
        Assert.InRange(flights.Max(flight => flight.Keas) - flights.Min(flight => flight.Keas), 0, 1);
        Assert.InRange(flights.Max(flight => flight.ZoneFt) - flights.Min(flight => flight.ZoneFt), 0, 50);
    }
}
