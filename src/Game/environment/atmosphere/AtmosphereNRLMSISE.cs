using TAVO.Nrlmsise;

namespace TAVO;

/// <summary>The atmosphere of the flight, under a sun of middling activity. Main thread only.</summary>
public static class AtmosphereNRLMSISE
{
    const double kSolarFlux = 150, kDailyAp = 4;

    static readonly NrlmsiseModel mModel = new();

    /// <summary>The air at a universal time, a place in degrees and a height in metres above the ellipsoid.</summary>
    public static AirData ComputeAirData(DateTime dateTime, float latitude, float longitude, float altitude)
    {
        var (density, pressure, temperature) =
            mModel.AirAt(dateTime, latitude, longitude, altitude, kSolarFlux, kSolarFlux, kDailyAp);
        return new AirData(density, pressure, temperature);
    }
}
