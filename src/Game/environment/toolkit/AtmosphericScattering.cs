namespace com.tavo.Physics;

/// <summary>The U.S. Standard Atmosphere 1976. Its lowest and highest layers go on without limit.</summary>
public class AtmosphericScattering
{
    const float _earthRadius = 6369000;

    /// <summary>The hydrostatic constant, K/km.</summary>
    const float _gmr = 34.1631965637207f;

    const float _t0 = AirData.T0, _p0 = AirData.P0, _rho0 = AirData.Rho0, _a0 = AirData.A0;

    // At each layer's base: geopotential km, K, pressure as a share of the sea level's, and K/km above it.
    static readonly float[] _htab = [0, 11, 20, 32, 47, 51, 71, 84.852f];
    static readonly float[] _ttab = [288.15f, 216.65f, 216.65f, 228.65f, 270.65f, 270.65f, 214.65f, 186.946f];
    static readonly float[] _ptab =
        [1, 2.233611e-1f, 5.403295e-2f, 8.566678e-3f, 1.094560e-3f, 6.606353e-4f, 3.904683e-5f, 3.68501e-6f];
    static readonly float[] _gtab = [-6.5f, 0, 1, 2.8f, 0, -2.8f, -2, 0];

    /// <summary>The air at a geometric altitude in metres.</summary>
    public static Parameters ComputeParameters_old(float altitude)
    {
        _ComputeRatios(altitude, out float sigma, out float delta, out float theta);
        return new Parameters(sigma * _rho0, delta * _p0, theta * _t0, MathF.Sqrt(theta) * _a0, sigma);
    }

    static void _ComputeRatios(float altitude, out float sigma, out float delta, out float theta)
    {
        float height = altitude * _earthRadius / (altitude + _earthRadius) * 0.001f;
        int layer = _htab.Length - 2;
        while (layer > 0 && height < _htab[layer])
            layer--;

        float gradient = _gtab[layer], baseTemperature = _ttab[layer], aboveBase = height - _htab[layer];
        float temperature = baseTemperature + gradient * aboveBase;
        theta = temperature / _ttab[0];
        delta = _ptab[layer] * (gradient == 0
            ? MathF.Exp(-_gmr * aboveBase / baseTemperature)
            : MathF.Pow(baseTemperature / temperature, _gmr / gradient));
        sigma = delta / theta;
    }

    /// <summary>SI units; <see cref="sigma"/> is the density as a share of the sea level's.</summary>
    public readonly struct Parameters(float density, float pressure, float temperature, float speedOfSound, float sigma)
    {
        public readonly float density = density, pressure = pressure, temperature = temperature;
        public readonly float speedOfSound = speedOfSound, sigma = sigma;

        public override string ToString() =>
            $"rho = {density}, p = {pressure}, t = {temperature - 273.15}°C speed of sound = {speedOfSound}m/s";
    }
}
