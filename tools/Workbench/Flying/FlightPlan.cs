using QV.DataBinding;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.FlightConfiguration.Failures;

namespace Velmora.Workbench.Flying;

/// <summary>What a player would choose on the selection screens.</summary>
public sealed record FlightPlan(string Runway = "KSC15", EGameType Approach = EGameType.FINAL)
{
    /// <summary>Late morning to early afternoon at all three sites.</summary>
    public static readonly DateTime January = new(2026, 1, 15, 18, 0, 0, DateTimeKind.Utc), July = January.AddMonths(6);

    static readonly Enum[] RunwayIds =
        [.. Enum.GetValues<EKscRunway>(), .. Enum.GetValues<EEafbRunway>(), .. Enum.GetValues<EWsshRunway>()];

    public static string[] Runways { get; } = Array.ConvertAll(RunwayIds, id => id.ToString());

    /// <summary>Degrees around the heading alignment cone, in a full approach.</summary>
    public float Turn { get; init; } = 270;

    public EHAcSide Side { get; init; }
    public float WindKnots { get; init; }

    /// <summary>Degrees true.</summary>
    public float WindFrom { get; init; }

    public float GustKnots { get; init; }
    public float Turbulence { get; init; }
    public EStuckSpeedbrake Speedbrake { get; init; }

    /// <summary>Universal time.</summary>
    public DateTime Start { get; init; } = January;

    Enum RunwayId => IdOf(Runway);

    public static Enum IdOf(string runway) => RunwayIds[Array.IndexOf(Runways, runway)];

    /// <summary>
    /// The same flight with a wind from a bearing off the landing direction: 0 is a head wind, 90 from the right.
    /// </summary>
    public FlightPlan WithWind(float knots, float offTheNose) =>
        this with { WindKnots = knots, WindFrom = (Scenes.Sites.LandingSites.HeadingOf(RunwayId) + offTheNose + 360) % 360 };

    /// <summary>Writes the plan into the state tree, with every channel on autopilot.</summary>
    public void Select()
    {
        var flight = QVState.global.settings.newFlight;
        flight.approach.runway.value = RunwayId;
        flight.approach.type.value = Approach;
        flight.approach.hacTurnAngle.value = Turn;
        flight.approach.hacSide.value = Side;
        flight.wind.speed.value = WindKnots;
        flight.wind.direction.value = WindFrom;
        flight.wind.gust.value = GustKnots;
        flight.wind.turbulence.value = Turbulence;
        flight.failures.stuckSpeedbrake.value = Speedbrake;
        flight.startTime.value = Start;
        QVState.global.settings.autopilot.SetFullAuto();
    }
}
