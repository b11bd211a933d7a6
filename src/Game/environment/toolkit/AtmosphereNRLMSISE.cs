using TAVO.Nrlmsise;

namespace com.tavo.Physics;

/// <summary>The physics toolkit's atmosphere, for any solar and magnetic activity. Main thread only.</summary>
public static class AtmosphereNRLMSISE
{
    static readonly NrlmsiseModel mModel = new();

    /// <summary>The air at a universal time, a place in degrees and a height in metres above the ellipsoid.</summary>
    public static AirData ComputeAirData(
        DateTime dateTime, float latitude, float longitude, float altitude, double f107a, double f107, double ap)
    {
        var (density, pressure, temperature) = mModel.AirAt(dateTime, latitude, longitude, altitude, f107a, f107, ap);
        return new AirData(density, pressure, temperature);
    }
}
