using static TAVO.Nrlmsise.Coefficients;

namespace TAVO.Nrlmsise;

/// <summary>
/// NRLMSISE-00 (Picone, Hedin, Drob and Aikin, 2002), the empirical model of the neutral atmosphere from the ground to the
/// exosphere. An instance holds the scratch state of one evaluation at a time. Altitudes are kilometres.
/// </summary>
sealed partial class NrlmsiseModel
{
    const double kThermosphereBase = 72.5, kFullyMixedBelow = 62.5;
    const double kAtomicMassGrams = 1.66e-24, kCm3PerM3 = 1e6, kGramsPerKg = 1000;

    /// <summary>By <see cref="Gas"/>, in atomic mass units.</summary>
    static ReadOnlySpan<double> Masses => [4, 16, 28, 32, 40, 0, 1, 14, 16];

    /// <summary>By <see cref="Gas"/>, the row of <see cref="pdm"/>.</summary>
    static ReadOnlySpan<int> ConstantsRows => [0, 1, 2, 3, 4, -1, 5, 6, 7];

    static readonly double kMeanMass = pdm[2][4];

    readonly nrlmsise_flags flags = new();
    readonly nrlmsise_output mAir = new();
    readonly Variations mVariations = new();
    readonly SplineLayer mMesosphere = new([kThermosphereBase, 55, 45, 32.5]);
    readonly SplineLayer mStratosphere = new([32.5, 20, 15, 10, 0]);

    // Node temperatures, and the gradients at both ends, of the lower thermosphere, the mesosphere and all below it.
    readonly double[] meso_tn1 = new double[5], meso_tn2 = new double[4], meso_tn3 = new double[5];
    readonly double[] meso_tgn1 = new double[2], meso_tgn2 = new double[2], meso_tgn3 = new double[2];

    double[] sw = [];
    Gravity mGravity;

    bool IsMetric => sw[Switch.Metric] != 0;

    /// <summary>kg/m³, Pa and K with every variation on, for a universal time and an altitude in metres.</summary>
    public (float Density, float Pressure, float Temperature) AirAt(
        DateTime dateTime, float latitude, float longitude, float altitude, double f107a, double f107, double ap)
    {
        const float gasConstant = 287;
        double seconds = dateTime.TimeOfDay.TotalSeconds;
        var input = new nrlmsise_input
        {
            year = dateTime.Year,
            doy = dateTime.DayOfYear,
            sec = seconds,
            alt = altitude * 0.001,
            g_lat = latitude,
            g_long = longitude,
            lst = longitude / 15.0 + seconds / 3600,
            f107A = f107a,
            f107 = f107,
            ap = ap,
        };
        gtd7d(input, flags, mAir);

        float density = (float)mAir.d[Gas.TotalMass], temperature = (float)mAir.t[1];
        return (density, density * gasConstant * temperature, temperature);
    }

    /// <summary>Densities and temperatures at any altitude. The total mass leaves out anomalous oxygen.</summary>
    public void gtd7(in nrlmsise_input input, nrlmsise_flags flags, nrlmsise_output output)
    {
        flags.tselec();
        sw = flags.sw;
        mGravity = Gravity.glatf(sw[Switch.Latitude] == 0 ? 45 : input.g_lat);
        mVariations.Prepare(input, flags);

        gts7(input with { alt = Math.Max(input.alt, kThermosphereBase) }, output, fullyMixed: input.alt <= kFullyMixedBelow);
        if (!(input.alt >= kThermosphereBase))
            DescendInMixedAir(input.alt, output);

        if (IsMetric)
        {
            foreach (ref double density in output.d.AsSpan())
                density *= kCm3PerM3;
        }
        SumMass(output.d, lastGas: Gas.N);
    }

    /// <summary>As <see cref="gtd7"/>, with the mass that causes drag: anomalous oxygen included.</summary>
    public void gtd7d(in nrlmsise_input input, nrlmsise_flags flags, nrlmsise_output output)
    {
        gtd7(input, flags, output);
        SumMass(output.d, lastGas: Gas.AnomalousO);
    }

    void SumMass(double[] d, int lastGas)
    {
        double mass = 0;
        for (int gas = 0; gas <= lastGas; gas++)
            mass += gas == Gas.TotalMass ? 0 : Masses[gas] * d[gas];
        d[Gas.TotalMass] = kAtomicMassGrams * mass / (IsMetric ? kGramsPerKg : 1);
    }

    /// <summary>Replaces the values at the thermosphere's base by those at a lower altitude.</summary>
    void DescendInMixedAir(double altitude, nrlmsise_output output)
    {
        FitMesosphere();
        bool isLow = altitude <= mStratosphere.Top;
        if (isLow)
            FitStratosphere();
        output.t[1] = (isLow ? mStratosphere : mMesosphere).TemperatureAt(altitude);

        // What the thermosphere's composition differs from fully mixed air fades out on the way down.
        double unmixed = Math.Max((altitude - kFullyMixedBelow) / (kThermosphereBase - kFullyMixedBelow), 0);
        double[] d = output.d;
        double nitrogenAbove = d[Gas.N2];
        d[Gas.N2] = densm(altitude, dm28) * double.Lerp(1, nitrogenAbove / dm28, unmixed);
        foreach (int gas in (ReadOnlySpan<int>)[Gas.He, Gas.O2, Gas.Ar])
        {
            double share = ConstantsOf(gas)[1];
            d[gas] = d[Gas.N2] * (unmixed == 0 ? share : double.Lerp(share, d[gas] / nitrogenAbove, unmixed));
        }
        d[Gas.O] = d[Gas.H] = d[Gas.N] = d[Gas.AnomalousO] = 0;
    }

    void FitMesosphere()
    {
        double weight = sw[Switch.Mesosphere], lowestWeight = weight * sw[Switch.Stratosphere];
        (meso_tn2[0], meso_tgn2[0]) = (meso_tn1[^1], meso_tgn1[1]);
        meso_tn2[1] = NodeTemperature(pavgm[0], pma[0], weight);
        meso_tn2[2] = NodeTemperature(pavgm[1], pma[1], weight);
        meso_tn2[3] = NodeTemperature(pavgm[2], pma[2], lowestWeight);
        meso_tgn2[1] = NodeGradient(pavgm[8], pma[9], lowestWeight, meso_tn2[3] / (pavgm[2] * pma[2][0]));
        mMesosphere.Fit(mGravity, meso_tn2, meso_tgn2);
    }

    void FitStratosphere()
    {
        double weight = sw[Switch.Stratosphere];
        (meso_tn3[0], meso_tgn3[0]) = (meso_tn2[^1], meso_tgn2[1]);
        for (int node = 1; node < meso_tn3.Length; node++)
            meso_tn3[node] = NodeTemperature(pavgm[node + 2], pma[node + 2], weight);
        meso_tgn3[1] = NodeGradient(pavgm[7], pma[7], weight, meso_tn3[^1] / (pavgm[6] * pma[6][0]));
        mStratosphere.Fit(mGravity, meso_tn3, meso_tgn3);
    }

    double NodeTemperature(double mean, double[] p, double weight) => mean * p[0] / (1 - weight * mVariations.glob7s(p));

    /// <param name="warmth">The node's temperature as a multiple of its mean.</param>
    double NodeGradient(double mean, double[] p, double weight, double warmth) =>
        mean * p[0] * (1 + weight * mVariations.glob7s(p)) * warmth * warmth;

    /// <summary>The density of fully mixed air, from that at the thermosphere's base.</summary>
    double densm(double altitude, double baseDensity)
    {
        double density = baseDensity * mMesosphere.Compression(Math.Max(altitude, mMesosphere.Bottom), kMeanMass);
        return altitude > mStratosphere.Top ? density : density * mStratosphere.Compression(altitude, kMeanMass);
    }

    static double[] ConstantsOf(int gas) => pdm[ConstantsRows[gas]];
}
