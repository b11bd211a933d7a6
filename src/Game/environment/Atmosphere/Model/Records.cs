namespace TAVO.Nrlmsise;

/// <summary>Which of the model's variations are on. Indexed by <see cref="Switch"/>.</summary>
public sealed class nrlmsise_flags
{
    const int kCount = 24;

    /// <summary>0 is off, 1 on, 2 on in the cross terms only. The magnetic switch also takes -1, for the Ap history.</summary>
    public readonly int[] switches = new int[kCount];

    /// <summary>The weights of the main terms and of the cross terms.</summary>
    public readonly double[] sw = new double[kCount], swc = new double[kCount];

    public nrlmsise_flags()
    {
        Array.Fill(switches, 1);
        tselec();
    }

    internal void tselec()
    {
        for (int i = 0; i < kCount; i++)
        {
            sw[i] = switches[i] == 1 ? 1 : 0;
            swc[i] = switches[i] > 0 ? 1 : 0;
        }
        sw[Switch.Magnetic] = swc[Switch.Magnetic] = switches[Switch.Magnetic];
    }
}

public struct nrlmsise_input
{
    /// <summary>The model ignores the year; day 1 is 1 January.</summary>
    public int year, doy;

    /// <summary>Seconds of the universal-time day.</summary>
    public double sec;

    /// <summary>Kilometres.</summary>
    public double alt;

    /// <summary>Geodetic, degrees.</summary>
    public double g_lat, g_long;

    /// <summary>Local apparent solar time, hours.</summary>
    public double lst;

    /// <summary>The solar flux index F10.7: its 81-day mean and the previous day's.</summary>
    public double f107A, f107;

    /// <summary>The daily magnetic index.</summary>
    public double ap;

    public ap_array ap_a;
}

public struct ap_array
{
    /// <summary>The daily Ap; the 3-hour values now and 3, 6 and 9 hours ago; the means of 12-33 and 36-57 hours ago.</summary>
    public double[]? a;
}

public sealed class nrlmsise_output
{
    /// <summary>Indexed by <see cref="Gas"/>: per m³ and kg/m³ in metric mode, else per cm³ and g/cm³.</summary>
    public readonly double[] d = new double[9];

    /// <summary>The exospheric temperature and that at the altitude, kelvins.</summary>
    public readonly double[] t = new double[2];
}

/// <summary>Places in <see cref="nrlmsise_output.d"/>: number densities, and the total mass density.</summary>
public static class Gas
{
    public const int He = 0, O = 1, N2 = 2, O2 = 3, Ar = 4, TotalMass = 5, H = 6, N = 7, AnomalousO = 8;
}

/// <summary>Places in <see cref="nrlmsise_flags.switches"/>.</summary>
public static class Switch
{
    public const int Metric = 0, SolarFlux = 1, Latitude = 2;
    public const int Annual = 3, Semiannual = 4, AsymmetricAnnual = 5, AsymmetricSemiannual = 6;
    public const int Diurnal = 7, Semidiurnal = 8, Magnetic = 9;
    public const int AllLongitudeEffects = 10, Longitude = 11, UniversalTime = 12, MagneticByLongitude = 13;
    public const int Terdiurnal = 14, Mixing = 15;
    public const int ExosphereTemperature = 16, BoundaryTemperature = 17, LowerThermosphere = 18, BoundaryGradient = 19;
    public const int Mesosphere = 20, BoundaryDensities = 21, Stratosphere = 22;
}
