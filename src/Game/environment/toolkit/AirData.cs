/// <summary>The physics toolkit's air: that of <see cref="TAVO.AirData"/> with its viscosities. SI units.</summary>
public struct AirData
{
    /// <summary>
    /// Aliases of the constants in TAVO.AirData, so both air types share one set of reference
    /// values.
    /// </summary>
    public const float T0 = TAVO.AirData.T0, P0 = TAVO.AirData.P0, Rho0 = TAVO.AirData.Rho0, A0 = TAVO.AirData.A0;

    const float kSutherlandFactor = 1.458e-6f, kSutherlandTemperature = 110.4f;

    public readonly float density, pressure, temperature, speedOfSound, sigma, theta;

    /// <summary>Pa·s.</summary>
    public readonly float dynamicViscosityCoefficient;

    /// <summary>m²/s.</summary>
    public float kinematicViscosityCoefficient;

    public AirData(float density, float pressure, float temperature)
    {
        // Supplies the speed of sound and the two ratios, so their formulas stay in one place.
        var air = new TAVO.AirData(density, pressure, temperature);
        (this.density, this.pressure, this.temperature) = (density, pressure, temperature);
        (speedOfSound, sigma, theta) = (air.speedOfSound, air.sigma, air.theta);
        // Sutherland's law, with the temperature in kelvin: 288.15 K gives about 1.79e-5 Pa·s.
        dynamicViscosityCoefficient = kSutherlandFactor * MathF.Pow(temperature, 1.5f) / (temperature + kSutherlandTemperature);
        kinematicViscosityCoefficient = dynamicViscosityCoefficient / density;
    }

    /// <summary>
    /// Uses the dynamic viscosity, so zero density gives zero here, whereas the kinematic value is
    /// then infinite.
    /// </summary>
    public readonly float ComputeReynoldsNumber(float velocity, float length) =>
        density * velocity * length / dynamicViscosityCoefficient;
}
