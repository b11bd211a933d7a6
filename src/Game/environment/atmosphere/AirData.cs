namespace TAVO;

/// <summary>The air at one place, in SI units.</summary>
public readonly partial struct AirData
{
    /// <summary>Standard air at sea level: temperature, pressure, density and speed of sound.</summary>
    public const float T0 = 288.15f, P0 = 101325, Rho0 = 1.225f, A0 = 340.294f;

    public readonly float density, pressure, temperature, speedOfSound;

    /// <summary>Density and temperature as shares of the standard ones at sea level.</summary>
    public readonly float sigma, theta;

    public AirData(float density, float pressure, float temperature)
    {
        (this.density, this.pressure, this.temperature) = (density, pressure, temperature);
        sigma = density / Rho0;
        theta = temperature / T0;
        speedOfSound = MathF.Sqrt(theta) * A0;
    }
}
