using static TAVO.Nrlmsise.Coefficients;

namespace TAVO.Nrlmsise;

sealed partial class NrlmsiseModel
{
    const double kLowerThermosphereMattersBelow = 300;

    /// <summary>By <see cref="Gas"/>, the thermal-diffusion factor.</summary>
    static ReadOnlySpan<double> alpha => [-0.38, 0, 0, 0, 0.17, 0, -0.38, 0, 0];

    /// <summary>By <see cref="Gas"/>, the altitude above which turbulent mixing has no effect.</summary>
    static ReadOnlySpan<double> altl => [200, 300, 160, 250, 240, 450, 320, 450];

    /// <summary>By <see cref="Gas"/>, the row of <see cref="pd"/>.</summary>
    static ReadOnlySpan<int> VariationRows => [0, 1, 2, 4, 5, -1, 6, 7, 8];

    readonly ThermosphereProfile mProfile = new(), mHotOxygenProfile = new();

    /// <summary>Fully mixed N2 at the altitude, and at the lower boundary, per cm³.</summary>
    double dm28, mMixedBoundaryNitrogen;

    /// <summary>Temperatures, and number densities per cm³, at 72.5 km or above.</summary>
    /// <param name="fullyMixed">
    /// The densities serve an altitude where the air is fully mixed, which takes its composition from nitrogen alone.
    /// </param>
    void gts7(in nrlmsise_input input, nrlmsise_output output, bool fullyMixed = false)
    {
        double z = input.alt;
        double shape = FitTemperatures(z, out output.t[0]);
        output.t[1] = mProfile.TemperatureAt(z);

        double fluxGain = 1 + sw[Switch.SolarFlux] * pdl[0][23] * (input.f107A - 150);
        output.d[Gas.N2] = Nitrogen(z, TurbopauseFactor(input));
        if (fullyMixed)
        {
            // The other gases would be overwritten, but the last of their variations leaves its magnetic activity to the
            // middle atmosphere's temperatures.
            mVariations.LeaveActivityOf(pd[VariationRows[Gas.AnomalousO]]);
            return;
        }
        output.d[Gas.He] = InertGas(Gas.He, z, heightFactor: pdl[1][0], widthFactor: pdl[1][1]);
        output.d[Gas.O] = AtomicOxygen(z, fluxGain);
        output.d[Gas.O2] = InertGas(Gas.O2, z, heightFactor: pdl[1][6], widthFactor: pdl[1][7]) * OxygenChemistry(z, fluxGain);
        output.d[Gas.Ar] = InertGas(Gas.Ar, z, heightFactor: pdl[1][8], widthFactor: pdl[1][9]);
        output.d[Gas.H] = ReactiveAtoms(Gas.H, z, pdl[1][10], pdl[1][11], pdl[1][17], chemistry: pdl[1].AsSpan(18, 3));
        output.d[Gas.N] = ReactiveAtoms(Gas.N, z, pdl[0][0], pdl[0][1], pdl[0][2], chemistry: pdl[0].AsSpan(3, 3));
        output.d[Gas.AnomalousO] = AnomalousOxygen(z, shape);
    }

    /// <summary>Returns the shape factor of the profile, per km.</summary>
    double FitTemperatures(double z, out double exosphere)
    {
        exosphere = Varied(ptm[0], pt, z > mProfile.Junction ? sw[Switch.ExosphereTemperature] : 0);
        double gradient = Varied(ptm[3], ps, z > kThermosphereBase ? sw[Switch.BoundaryGradient] : 0);
        double boundary = ptm[1] * pd[3][0] * (1 + sw[Switch.BoundaryTemperature] * mVariations.globe7(pd[3]));
        double shape = gradient / (exosphere - boundary);

        double weight = z < kLowerThermosphereMattersBelow ? sw[Switch.LowerThermosphere] : 0;
        double lowestWeight = weight * sw[Switch.Mesosphere];
        meso_tn1[1] = NodeTemperature(ptm[6], ptl[0], weight);
        meso_tn1[2] = NodeTemperature(ptm[2], ptl[1], weight);
        meso_tn1[3] = NodeTemperature(ptm[7], ptl[2], weight);
        meso_tn1[4] = NodeTemperature(ptm[4], ptl[3], lowestWeight);
        meso_tgn1[1] = NodeGradient(ptm[8], pma[8], lowestWeight, meso_tn1[4] / (ptm[4] * ptl[3][0]));
        mProfile.Fit(mGravity, exosphere, boundary, shape, meso_tn1, meso_tgn1);
        return shape;
    }

    double Varied(double mean, double[] p, double weight) => mean * p[0] * (weight == 0 ? 1 : 1 + weight * mVariations.globe7(p));

    double TurbopauseFactor(in nrlmsise_input input)
    {
        double summer = Math.Sin(Variations.kPerDegree * input.g_lat) * Math.Cos(Variations.kPerDay * (input.doy - pt[13]));
        return pdl[1][24] * (1 + sw[Switch.AsymmetricAnnual] * pdl[0][24] * summer);
    }

    double BoundaryDensity(int gas)
    {
        double[] p = pd[VariationRows[gas]];
        return ConstantsOf(gas)[0] * p[0] * Math.Exp(sw[Switch.BoundaryDensities] * mVariations.globe7(p));
    }

    bool IsStirred(int gas, double z) => sw[Switch.Mixing] != 0 && (gas == Gas.He ? z < altl[gas] : z <= altl[gas]);

    /// <summary>The boundary density from which a fully mixed profile meets the diffusive one at the turbopause.</summary>
    double MixedBoundaryDensity(int gas, double boundaryDensity, double turbopause) =>
        mProfile.densu(turbopause, boundaryDensity, Masses[gas] - kMeanMass, alpha[gas] - 1);

    double Nitrogen(double z, double turbopauseFactor)
    {
        double boundary = BoundaryDensity(Gas.N2);
        mMixedBoundaryNitrogen = MixedBoundaryDensity(Gas.N2, boundary, ConstantsOf(Gas.N2)[2] * turbopauseFactor);
        dm28 = mProfile.densu(z, mMixedBoundaryNitrogen, kMeanMass, 0);
        double diffusive = mProfile.densu(z, boundary, Masses[Gas.N2], alpha[Gas.N2]);
        return IsStirred(Gas.N2, z) ? dnet(diffusive, dm28, Masses[Gas.N2]) : diffusive;
    }

    /// <summary>A gas's density from diffusion and turbulent mixing alone.</summary>
    /// <param name="shortfall">By what factor its mixed profile falls short of its share of the air at the ground.</param>
    double Transported(int gas, double z, out double shortfall)
    {
        double boundary = BoundaryDensity(gas);
        double diffusive = mProfile.densu(z, boundary, Masses[gas], alpha[gas]);
        shortfall = 1;
        if (!IsStirred(gas, z))
            return diffusive;

        double[] constants = ConstantsOf(gas);
        double mixedBoundary = MixedBoundaryDensity(gas, boundary, constants[2]);
        shortfall = mMixedBoundaryNitrogen * constants[1] / mixedBoundary;
        return dnet(diffusive, dm28 * (mixedBoundary / mMixedBoundaryNitrogen), Masses[gas]);
    }

    /// <summary>The transported density, led to the gas's share of the air at the ground.</summary>
    double InertGas(int gas, double z, double heightFactor, double widthFactor, double shareFactor = 1)
    {
        double density = Transported(gas, z, out double shortfall);
        if (!IsStirred(gas, z))
            return density;

        double[] constants = ConstantsOf(gas);
        return density * ccor(z, Math.Log(shortfall * shareFactor), constants[5] * widthFactor, constants[4] * heightFactor);
    }

    /// <param name="chemistry">Factors on the height, width and strength of the chemical loss.</param>
    double ReactiveAtoms(
        int gas, double z, double heightFactor, double widthFactor, double shareFactor, Span<double> chemistry) =>
        InertGas(gas, z, heightFactor, widthFactor, Math.Abs(shareFactor)) * ChemicalLoss(gas, z, chemistry);

    double ChemicalLoss(int gas, double z, Span<double> factors)
    {
        double[] constants = ConstantsOf(gas);
        return IsStirred(gas, z) ? ccor(z, constants[3] * factors[2], constants[7] * factors[1], constants[6] * factors[0]) : 1;
    }

    double AtomicOxygen(double z, double fluxGain)
    {
        double density = Transported(Gas.O, z, out _);
        if (!IsStirred(Gas.O, z))
            return density;

        double[] c = ConstantsOf(Gas.O), factors = pdl[1];
        double flow = ccor2(z, c[1] * factors[16] * fluxGain, c[5] * factors[3], c[4] * factors[2], c[5] * factors[4]);
        return density * flow * ChemicalLoss(Gas.O, z, factors.AsSpan(12, 3));
    }

    /// <summary>The departure of O2 from diffusive equilibrium, which holds at every altitude.</summary>
    double OxygenChemistry(double z, double fluxGain)
    {
        double[] c = ConstantsOf(Gas.O2);
        return sw[Switch.Mixing] == 0
            ? 1
            : ccor2(z, c[3] * pdl[1][23] * fluxGain, c[7] * pdl[1][22], c[6] * pdl[1][21], c[7] * pdl[0][22]);
    }

    double AnomalousOxygen(double z, double shape)
    {
        const int gas = Gas.AnomalousO;
        double[] constants = ConstantsOf(gas);
        double temperature = constants[9] * pdl[0][6], peak = constants[4], width = constants[5];
        mHotOxygenProfile.Fit(mGravity, temperature, temperature, shape, meso_tn1, meso_tgn1);
        double diffusive = mHotOxygenProfile.densu(z, BoundaryDensity(gas), Masses[gas], alpha[gas]);
        return diffusive * Math.Exp(-width / mGravity.scalh(peak, Masses[gas], temperature) * (Math.Exp((peak - z) / width) - 1));
    }

    /// <summary>Blends a gas's diffusive and fully mixed densities across the turbopause.</summary>
    static double dnet(double diffusive, double mixed, double mass)
    {
        if (!(diffusive > 0 && mixed > 0))
        {
            Log.Error($"dnet log error {mixed} {diffusive} {mass}");
            if (mixed == 0)
                return diffusive == 0 ? 1 : diffusive;
            if (diffusive == 0)
                return mixed;
        }

        double sharpness = pdm[2][3] * pdl[1][5] / (kMeanMass - mass);
        double exponent = sharpness * Math.Log(mixed / diffusive);
        return exponent switch
        {
            < -10 => diffusive,
            > 10 => mixed,
            _ => diffusive * Math.Pow(1 + Math.Exp(exponent), 1 / sharpness),
        };
    }

    /// <summary>A factor that passes from exp(<paramref name="logRatio"/>) to 1 around a height.</summary>
    static double ccor(double z, double logRatio, double width, double height) =>
        Math.Exp(logRatio / (1 + Math.Exp((z - height) / width)));

    /// <summary>As <see cref="ccor"/>, with the mean of two widths' transitions.</summary>
    static double ccor2(double z, double logRatio, double width, double height, double secondWidth) =>
        Math.Exp(logRatio / (1 + 0.5 * (Math.Exp((z - height) / width) + Math.Exp((z - height) / secondWidth))));
}
