namespace TAVO.Nrlmsise;

/// <summary>
/// How a quantity departs from its mean with place, season, time of day and solar and magnetic activity: a sum of
/// spherical harmonics, weighted by a row <c>p</c> of the coefficient tables. The indices are the published layout.
/// </summary>
sealed class Variations
{
    // Radians per unit, rounded as they were when the coefficients were fitted.
    public const double kPerDegree = 1.74533e-2, kPerDay = 1.72142e-2;
    const double kPerHour = 0.2618, kPerSecond = 7.2722e-5;

    const double kMeanSolarFlux = 150, kQuietAp = 4, kMiddleAtmosphereSet = 2;

    /// <summary>A longitude at or below this leaves the longitude effects out.</summary>
    const double kNoLongitude = -1000;

    /// <summary>Associated Legendre functions of the latitude, by order and degree.</summary>
    readonly double[][] plg = [new double[9], new double[9], new double[9], new double[9]];

    const int kSeasonSlotBits = 10;
    readonly ulong[] mSeasonAngles = new ulong[1 << kSeasonSlotBits];
    readonly double[] mSeasonCosines = [.. Enumerable.Repeat(1.0, 1 << kSeasonSlotBits)];

    /// <summary>The parts of <see cref="glob7s"/> and <see cref="globe7"/> that keep while only the time goes on, by row.</summary>
    readonly List<NodeParts> mNodeParts = [];
    readonly List<ThermosphereParts> mThermosphereParts = [];

    /// <summary>What those parts were worked out for: switches, place, day and fluxes.</summary>
    readonly double[] mPartsSwitches = new double[2 * nrlmsise_flags.kCount];
    (double Latitude, double Longitude, int Day, double MeanFlux, double Flux) mPartsInput;
    int mPartsGeneration;

    nrlmsise_input mInput;
    double[] sw = [], swc = [];
    double ctloc, stloc, c2tloc, s2tloc, c3tloc, s3tloc, mCosLongitude, mSinLongitude;

    /// <summary>The mean solar flux's departure from its long-term mean.</summary>
    double dfa;

    /// <summary>Magnetic activity by the daily index and by the history. The middle atmosphere uses the last row's.</summary>
    double apdf, apt;

    bool UsesApHistory => sw[Switch.Magnetic] == -1;

    bool HasLongitude => sw[Switch.AllLongitudeEffects] != 0 && mInput.g_long > kNoLongitude;

    double CrossFlux => dfa * swc[Switch.SolarFlux];

    public void Prepare(in nrlmsise_input input, nrlmsise_flags flags)
    {
        (mInput, sw, swc) = (input, flags.sw, flags.swc);
        dfa = input.f107A - kMeanSolarFlux;
        (stloc, ctloc) = Math.SinCos(kPerHour * input.lst);
        (s2tloc, c2tloc) = Math.SinCos(2 * kPerHour * input.lst);
        (s3tloc, c3tloc) = Math.SinCos(3 * kPerHour * input.lst);
        (mSinLongitude, mCosLongitude) = Math.SinCos(kPerDegree * input.g_long);
        ComputeLegendre(input.g_lat);
        KeepOrForgetParts();
    }

    /// <summary>The parts kept so far hold only for the same switches, place, day and fluxes.</summary>
    void KeepOrForgetParts()
    {
        var partsInput = (mInput.g_lat, mInput.g_long, mInput.doy, mInput.f107A, mInput.f107);
        Span<double> switches = mPartsSwitches;
        if (partsInput == mPartsInput && switches[..sw.Length].SequenceEqual(sw) && switches[sw.Length..].SequenceEqual(swc))
            return;
        mPartsInput = partsInput;
        sw.CopyTo(switches);
        swc.CopyTo(switches[sw.Length..]);
        mPartsGeneration++;
    }

    /// <summary>The variation of a quantity of the thermosphere.</summary>
    public double globe7(double[] p)
    {
        // Summed in the order of the whole expression, so that the kept parts give the same bits.
        var parts = ThermospherePartsOf(p);
        double tideGain = parts.TideGain, season = parts.Season;
        double diurnal = parts.DiurnalCos * ctloc + parts.DiurnalSin * stloc;
        double semidiurnal = parts.SemidiurnalCos * c2tloc + parts.SemidiurnalSin * s2tloc;
        double seasonalTerdiurnal = parts.TerdiurnalSin * s3tloc + parts.TerdiurnalCos * c3tloc;

        double sum = parts.Steady
            + sw[Switch.Diurnal] * tideGain * (diurnal + plg[1][5] * (p[27] * ctloc + p[28] * stloc))
            + sw[Switch.Semidiurnal] * tideGain * semidiurnal
            + sw[Switch.Terdiurnal] * tideGain * (Terdiurnal(p) + seasonalTerdiurnal * season)
            + Math.Abs(sw[Switch.Magnetic]) * (UsesApHistory ? ApHistoryTerm(p, season) : DailyApTerm(p, season));
        if (!HasLongitude)
            return sum;

        return sum
            + parts.Longitude
            + sw[Switch.UniversalTime] * UniversalTimeTerm(p, season)
            + sw[Switch.MagneticByLongitude] * (UsesApHistory ? ApHistoryByLongitude(p, season) : DailyApByLongitude(p, season));
    }

    ThermosphereParts ThermospherePartsOf(double[] p)
    {
        var parts = KeptFor(p, mThermosphereParts);
        if (parts.Generation == mPartsGeneration)
            return parts;

        double[] zonal = plg[0];
        double df = mInput.f107 - mInput.f107A, dailyFlux = p[19] * df + p[20] * df * df;
        double seasonGain = 1 + (p[47] * dfa + dailyFlux) * swc[Switch.SolarFlux];
        double year = Annual(p[13]), season = year * swc[Switch.AsymmetricAnnual];
        parts.Generation = mPartsGeneration;
        parts.TideGain = 1 + (p[49] * dfa + dailyFlux) * swc[Switch.SolarFlux];
        parts.Season = season;
        parts.Steady = p[30]
            + sw[Switch.SolarFlux] * (dailyFlux + p[19] * df * p[59] * dfa + p[21] * dfa + p[29] * dfa * dfa)
            + sw[Switch.Latitude] * (Series(0, 2, p[1], p[2], p[22]) + p[14] * zonal[2] * CrossFlux + p[26] * zonal[1])
            + sw[Switch.Annual] * p[18] * Annual(p[31])
            + sw[Switch.Semiannual] * Series(0, 0, p[15], p[16]) * Semiannual(p[17])
            + sw[Switch.AsymmetricAnnual] * seasonGain * Series(0, 1, p[9], p[10]) * year
            + sw[Switch.AsymmetricSemiannual] * p[37] * zonal[1] * Semiannual(p[38]);
        parts.DiurnalCos = Series(1, 1, p[3], p[4]) + p[11] * plg[1][2] * season;
        parts.DiurnalSin = Series(1, 1, p[6], p[7]) + p[12] * plg[1][2] * season;
        parts.SemidiurnalCos = Series(2, 2, p[5], p[41]) + Series(2, 3, p[23], p[35]) * season;
        parts.SemidiurnalSin = Series(2, 2, p[8], p[42]) + Series(2, 3, p[33], p[36]) * season;
        parts.TerdiurnalSin = Series(3, 4, p[93], p[46]);
        parts.TerdiurnalCos = Series(3, 4, p[94], p[48]);
        parts.Longitude = HasLongitude ? sw[Switch.Longitude] * LongitudeTerm(p, season) : 0;
        return parts;
    }

    /// <summary>Leaves the magnetic activity that <see cref="globe7"/> of <paramref name="p"/> would, without the rest.</summary>
    public void LeaveActivityOf(double[] p) => _ = UsesApHistory ? ApHistoryTerm(p, 0) : DailyApTerm(p, 0);

    /// <summary>The variation of a node temperature of the lower thermosphere or the middle atmosphere.</summary>
    public double glob7s(double[] p)
    {
        // An unmarked set is taken for the middle atmosphere's, and marked so in the table itself.
        if (p[99] == 0) p[99] = kMiddleAtmosphereSet;
        if (p[99] != kMiddleAtmosphereSet)
        {
            Log.Error("Wrong parameter set for glob7s\n");
            return -1;
        }

        // Summed in the order of the whole expression, so that the kept parts give the same bits.
        var parts = NodePartsOf(p);
        double polar = plg[0][2] * swc[Switch.Latitude];
        return parts.Steady
            + sw[Switch.Diurnal] * (parts.DiurnalCos * ctloc + parts.DiurnalSin * stloc)
            + sw[Switch.Semidiurnal] * (parts.SemidiurnalCos * c2tloc + parts.SemidiurnalSin * s2tloc)
            + sw[Switch.Terdiurnal] * Terdiurnal(p)
            + (UsesApHistory ? apt * (p[50] + p[96] * polar) : sw[Switch.Magnetic] == 1 ? apdf * (p[32] + p[45] * polar) : 0)
            + parts.Longitude;
    }

    NodeParts NodePartsOf(double[] p)
    {
        var parts = KeptFor(p, mNodeParts);
        if (parts.Generation == mPartsGeneration)
            return parts;

        double year = Annual(p[13]), season = year * swc[Switch.AsymmetricAnnual];
        parts.Generation = mPartsGeneration;
        parts.Steady = sw[Switch.SolarFlux] * p[21] * dfa
            + sw[Switch.Latitude] * (Series(0, 2, p[1], p[2], p[22]) + Series(0, 1, p[26], p[14], p[59]))
            + sw[Switch.Annual] * Series(0, 0, p[18], p[47], p[29]) * Annual(p[31])
            + sw[Switch.Semiannual] * Series(0, 0, p[15], p[16], p[30]) * Semiannual(p[17])
            + sw[Switch.AsymmetricAnnual] * Series(0, 1, p[9], p[10], p[20]) * year
            + sw[Switch.AsymmetricSemiannual] * p[37] * plg[0][1] * Semiannual(p[38]);
        parts.DiurnalCos = Series(1, 1, p[3], p[4]) + p[11] * plg[1][2] * season;
        parts.DiurnalSin = Series(1, 1, p[6], p[7]) + p[12] * plg[1][2] * season;
        parts.SemidiurnalCos = Series(2, 2, p[5], p[41]) + Series(2, 3, p[23], p[35]) * season;
        parts.SemidiurnalSin = Series(2, 2, p[8], p[42]) + Series(2, 3, p[33], p[36]) * season;
        parts.Longitude = HasLongitude ? sw[Switch.Longitude] * StandingWaves(p) : 0;
        return parts;
    }

    void ComputeLegendre(double latitude)
    {
        var (sin, cos) = Math.SinCos(kPerDegree * latitude);
        for (int m = 0; m < plg.Length; m++)
        {
            double[] row = plg[m];
            row[m] = m == 0 ? 1 : (2 * m - 1) * cos * plg[m - 1][m - 1];
            row[m + 1] = (2 * m + 1) * sin * row[m];
            for (int n = m + 2; n < row.Length; n++)
                row[n] = ((2 * n - 1) * sin * row[n - 1] - (n + m - 1) * row[n - 2]) / (n - m);
        }
    }

    /// <summary>A weighted sum of the Legendre functions of one order at every second degree.</summary>
    double Series(int order, int firstDegree, double first, double second, double third = 0)
    {
        double[] row = plg[order];
        return first * row[firstDegree] + second * row[firstDegree + 2] + third * row[firstDegree + 4];
    }

    double Annual(double peakDay) => SeasonalCos(kPerDay * (mInput.doy - peakDay));

    double Semiannual(double peakDay) => SeasonalCos(2 * kPerDay * (mInput.doy - peakDay));

    /// <summary>
    /// The seasonal angles stay the same all day, while an evaluation takes a hundred of them: their cosines are kept by
    /// the angle's bits. The slots start as the cosine of 0, whose bits are 0.
    /// </summary>
    double SeasonalCos(double angle)
    {
        ulong bits = BitConverter.DoubleToUInt64Bits(angle);
        int slot = (int)(bits * 0x9E3779B97F4A7C15 >> 64 - kSeasonSlotBits);
        if (mSeasonAngles[slot] != bits)
            (mSeasonAngles[slot], mSeasonCosines[slot]) = (bits, Math.Cos(angle));
        return mSeasonCosines[slot];
    }

    double ByLocalTime(double peakHour) => swc[Switch.Diurnal] * Math.Cos(kPerHour * (mInput.lst - peakHour));

    double ByLongitude(double peak) => swc[Switch.Longitude] * Math.Cos(kPerDegree * (mInput.g_long - peak));

    double ByUniversalTime(double peakSecond) => Math.Cos(kPerSecond * (mInput.sec - peakSecond));

    double Terdiurnal(double[] p) => plg[3][3] * (p[39] * s3tloc + p[40] * c3tloc);

    double LongitudeTerm(double[] p, double season)
    {
        double cosine = Series(1, 2, p[64], p[65], p[66]) + Series(1, 1, p[103], p[104], p[105])
            + Series(1, 1, p[109], p[110], p[111]) * season;
        double sine = Series(1, 2, p[90], p[91], p[92]) + Series(1, 1, p[106], p[107], p[108])
            + Series(1, 1, p[112], p[113], p[114]) * season;
        return (1 + p[80] * CrossFlux) * (cosine * mCosLongitude + sine * mSinLongitude);
    }

    double StandingWaves(double[] p)
    {
        double asymmetric = p[80] * swc[Switch.AsymmetricAnnual] * Annual(p[81])
            + p[85] * swc[Switch.AsymmetricSemiannual] * Semiannual(p[86]);
        double symmetric = p[83] * swc[Switch.Annual] * Annual(p[84]) + p[87] * swc[Switch.Semiannual] * Semiannual(p[88]);
        double cosine = Series(1, 2, p[64], p[65], p[66]) + Series(1, 1, p[74], p[75], p[76]);
        double sine = Series(1, 2, p[90], p[91], p[92]) + Series(1, 1, p[77], p[78], p[79]);
        return (1 + plg[0][1] * asymmetric + symmetric) * (cosine * mCosLongitude + sine * mSinLongitude);
    }

    double UniversalTimeTerm(double[] p, double season)
    {
        double north = plg[0][1];
        double gain = (1 + p[95] * north) * (1 + p[81] * CrossFlux) * (1 + p[119] * north * season);
        double travelling = Math.Cos(kPerSecond * (mInput.sec - p[79]) + 2 * kPerDegree * mInput.g_long);
        return gain * Series(0, 1, p[68], p[69], p[70]) * ByUniversalTime(p[71])
            + swc[Switch.Longitude] * Series(2, 3, p[76], p[77], p[78]) * travelling * (1 + p[137] * CrossFlux);
    }

    double DailyApTerm(double[] p, double season)
    {
        apdf = g0(mInput.ap, p[43] < 0 ? 1e-5 : p[43], p[44]);
        return apdf * (Series(0, 0, p[32], p[45], p[34])
            + Series(0, 1, p[100], p[101], p[102]) * season
            + Series(1, 1, p[121], p[122], p[123]) * ByLocalTime(p[124]));
    }

    double DailyApByLongitude(double[] p, double season) => apdf * (
        (1 + p[120] * plg[0][1]) * Series(1, 2, p[60], p[61], p[62]) * ByLongitude(p[63])
        + Series(1, 1, p[115], p[116], p[117]) * season * ByLongitude(p[118])
        + swc[Switch.UniversalTime] * Series(0, 1, p[83], p[84], p[85]) * ByUniversalTime(p[75]));

    double ApHistoryTerm(double[] p, double season)
    {
        const double secondsPerEntry = 10800;
        if (p[51] == 0)
            return 0;

        double decay = Math.Exp(-secondsPerEntry * Math.Abs(p[51]) / (1 + p[138] * (45 - Math.Abs(mInput.g_lat))));
        apt = sg0(Math.Min(decay, 0.99999), p, mInput.ap_a.a!);
        return apt * (Series(0, 0, p[50], p[96], p[54])
            + Series(0, 1, p[125], p[126], p[127]) * season
            + Series(1, 1, p[128], p[129], p[130]) * ByLocalTime(p[131]));
    }

    double ApHistoryByLongitude(double[] p, double season) => p[51] == 0 ? 0 : apt * (
        (1 + p[132] * plg[0][1]) * Series(1, 2, p[52], p[98], p[67]) * ByLongitude(p[97])
        + Series(1, 1, p[133], p[134], p[135]) * season * ByLongitude(p[136])
        + swc[Switch.UniversalTime] * Series(0, 1, p[55], p[56], p[57]) * ByUniversalTime(p[58]));

    /// <summary>The effect of one Ap value: its slope is 1 in quiet times and tends to <paramref name="stormSlope"/>.</summary>
    static double g0(double ap, double rate, double stormSlope)
    {
        double excess = ap - kQuietAp;
        return excess + (stormSlope - 1) * (excess + (Math.Exp(-rate * excess) - 1) / rate);
    }

    /// <summary>The mean effect of the Ap history, each 3 hours weighing <paramref name="decay"/> times the next.</summary>
    static double sg0(double decay, double[] p, double[] history)
    {
        double eightEntries = (1 - Math.Pow(decay, 8)) / (1 - decay);
        double recent = Effect(1) + decay * (Effect(2) + decay * (Effect(3) + decay * Effect(4)));
        double earlier = (Effect(5) * Math.Pow(decay, 4) + Effect(6) * Math.Pow(decay, 12)) * eightEntries;
        return (recent + earlier) / sumex(decay);

        double Effect(int entry) => g0(history[entry], Math.Max(p[24], 1e-4), p[25]);
    }

    static T KeptFor<T>(double[] row, List<T> kept) where T : RowParts, new()
    {
        foreach (var parts in kept)
        {
            if (parts.Row == row)
                return parts;
        }
        var added = new T { Row = row };
        kept.Add(added);
        return added;
    }

    static double sumex(double decay) => 1 + (1 - Math.Pow(decay, 19)) / (1 - decay) * Math.Sqrt(decay);

    /// <summary>What is kept of one row of coefficients, and for which inputs it was worked out.</summary>
    abstract class RowParts
    {
        public double[] Row { get; init; } = [];
        public int Generation { get; set; } = -1;
    }

    /// <summary>
    /// The terms of one row's node temperature that stand before the tides, the factors of the tides' cosines and sines,
    /// and the standing waves.
    /// </summary>
    sealed class NodeParts : RowParts
    {
        public double Steady, DiurnalCos, DiurnalSin, SemidiurnalCos, SemidiurnalSin, Longitude;
    }

    /// <summary>
    /// As <see cref="NodeParts"/> for a quantity of the thermosphere, with the gain of the tides, the season and the
    /// factors of the seasonal terdiurnal tide.
    /// </summary>
    sealed class ThermosphereParts : RowParts
    {
        public double Steady, TideGain, Season, DiurnalCos, DiurnalSin, SemidiurnalCos, SemidiurnalSin, TerdiurnalSin,
            TerdiurnalCos, Longitude;
    }
}
