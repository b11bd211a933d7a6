namespace TAVO.Nrlmsise;

public sealed class nrlmsise_output
{
    /// <summary>Indexed by <see cref="Gas"/>: per m³ and kg/m³ in metric mode, else per cm³ and g/cm³.</summary>
    public readonly double[] d = new double[9];

    /// <summary>The exospheric temperature and that at the altitude, kelvins.</summary>
    public readonly double[] t = new double[2];
}
