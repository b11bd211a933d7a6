using System.Text.Json;
using System.Text.Json.Serialization;
using static QV.DataBinding.QVState.Statistics;

namespace Velmora.Workbench.Flying;

/// <summary>How a flight ended. Speeds and offsets are those of the main wheels' touchdown.</summary>
/// <param name="StopZFt">Where the orbiter came to rest, from the middle of the runway in the landing direction.</param>
public sealed record FlightReport(
    EGrade Grade, EFailure Failure, int Score, float Keas, float SinkFtS, float ZoneFt, float CentrelineFt, float StopZFt,
    float SimSeconds, float WallSeconds, int LoggedErrors)
{
    const float HalfRunwayFt = 7500;

    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    static readonly EGrade[] Landings = [EGrade.SAFE_LANDING, EGrade.GOOD_LANDING, EGrade.PERFECT_LANDING];

    /// <summary>Graded this well or better, at rest on the runway, and with nothing wrong in the log.</summary>
    public bool IsAtLeast(EGrade landing) =>
        Array.IndexOf(Landings, Grade) >= Array.IndexOf(Landings, landing)
        && MathF.Abs(StopZFt) < HalfRunwayFt && LoggedErrors == 0;

    public string ToJson() => JsonSerializer.Serialize(this, Format);
}
