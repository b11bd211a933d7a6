/*
 * Names the indices through which the model reads its switches, some as weights on a variation and
 * others only as a test against zero.
 */
namespace TAVO.Nrlmsise;

/// <summary>Places in <see cref="nrlmsise_flags.switches"/>.</summary>
public static class Switch
{
    /// <summary>
    /// Metric picks the output units; a zero Latitude entry computes gravity for 45°.
    /// </summary>
    public const int Metric = 0, SolarFlux = 1, Latitude = 2;
    public const int Annual = 3, Semiannual = 4, AsymmetricAnnual = 5, AsymmetricSemiannual = 6;
    public const int Diurnal = 7, Semidiurnal = 8, Magnetic = 9;
    public const int AllLongitudeEffects = 10, Longitude = 11, UniversalTime = 12, MagneticByLongitude = 13;
    public const int Terdiurnal = 14, Mixing = 15;
    public const int ExosphereTemperature = 16, BoundaryTemperature = 17, LowerThermosphere = 18, BoundaryGradient = 19;
    public const int Mesosphere = 20, BoundaryDensities = 21, Stratosphere = 22;
}
