namespace TAVO.Nrlmsise;

/// <summary>Surface gravity in cm/s² and the effective radius in km at one latitude.</summary>
readonly record struct Gravity(double gsurf, double re)
{
    /// <summary>In the units that give scale heights in kilometres.</summary>
    public const double kGasConstant = 831.4;

    public static Gravity glatf(double latitude)
    {
        double cos = Math.Cos(2 * Variations.kPerDegree * latitude);
        double gsurf = 980.616 * (1 - 0.0026373 * cos);
        return new Gravity(gsurf, 2 * gsurf / (3.085462e-6 + 2.27e-9 * cos) * 1e-5);
    }

    public double At(double altitude) => gsurf * Falloff(0, altitude);

    /// <summary>Gravity at one altitude as a share of that at another.</summary>
    public double Falloff(double from, double to)
    {
        double ratio = (re + from) / (re + to);
        return ratio * ratio;
    }

    /// <summary>The geopotential height of an altitude above a level.</summary>
    public double zeta(double altitude, double level) => (altitude - level) * (re + level) / (re + altitude);

    /// <summary>The scale height of a gas.</summary>
    public double scalh(double altitude, double mass, double temperature) => kGasConstant * temperature / (At(altitude) * mass);
}
