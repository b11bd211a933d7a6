namespace TAVO.Nrlmsise;

/// <summary>Places in <see cref="nrlmsise_output.d"/>: number densities, and the total mass density.</summary>
public static class Gas
{
    public const int He = 0, O = 1, N2 = 2, O2 = 3, Ar = 4, TotalMass = 5, H = 6, N = 7, AnomalousO = 8;
}
