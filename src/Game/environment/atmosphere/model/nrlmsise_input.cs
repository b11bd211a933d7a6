namespace TAVO.Nrlmsise;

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
