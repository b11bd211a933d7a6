using System.Diagnostics;
using QV.DataBinding;
using TAVO;
using static QV.DataBinding.QVState.Game;

namespace Velmora.Workbench.Flying;

/// <summary>A flight in the real main scene, stepped by hand.</summary>
public sealed class Flight
{
    const float LongestFlightSeconds = 600;

    readonly Stopwatch wallClock = Stopwatch.StartNew();

    /// <summary>Starts a flight on full autopilot, and returns when its warm-up is over and the picture has faded in.</summary>
    public Flight(HeadlessHost host, FlightPlan plan)
        : this(Started(host, plan))
    {
    }

    /// <summary>Takes the controls of the flight that runs.</summary>
    public Flight(HeadlessHost host)
    {
        Host = host;
        Orbiter = Scene.Find<OrbiterBehaviour>()!;
        Model = Orbiter.Require<OrbiterImplementation>();
    }

    public HeadlessHost Host { get; }
    public OrbiterBehaviour Orbiter { get; }
    public OrbiterImplementation Model { get; }
    public UniversalWheelLandingGear Gear => Model.LandingGear;
    public Navigation Navigation => Model.mNavigation;

    public static bool HasEnded => QVState.global.game.simState.value == ESimState.SIMULATION_ENDED;

    /// <summary>Flies a plan from start to wheels-stop in a game of its own.</summary>
    public static FlightReport Autoland(FlightPlan plan, int seed = 1, float framesPerSecond = 5)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = seed }) { FrameTime = 1 / framesPerSecond };
        return new Flight(host, plan).Land();
    }

    static HeadlessHost Started(HeadlessHost host, FlightPlan plan)
    {
        host.StartFlight(plan);
        return host;
    }

    /// <summary>Steps whole frames until something is true or the flight has ended.</summary>
    public Flight Until(Func<Flight, bool> condition)
    {
        Host.StepUntil(() => condition(this) || HasEnded, LongestFlightSeconds);
        return this;
    }

    public Flight DescendTo(float feet) => Until(flight => flight.Navigation.AltitudeFt <= feet);

    /// <summary>Flies on until the orbiter has been graded and stands still, or has crashed.</summary>
    public FlightReport Land()
    {
        Until(flight => flight.Gear.WheelsStopped && flight.Orbiter.debriefOnPause);
        var score = QVState.global.score;
        var touchdown = score.MaingearTouchdownDetails;
        return new FlightReport(
            score.Grading.value, score.Failure.value, score.NumericalScore.value,
            touchdown.Airspeed, touchdown.VerticalSpeed, touchdown.DistanceToTouchdownZone, touchdown.DistanceToCenterline,
            Navigation.mPosition.Z, TavoTime.SimulatedTime, (float)wallClock.Elapsed.TotalSeconds, Host.Errors.Count());
    }
}
