namespace TAVO;

/// <summary>Coefficients by angle of attack: in tenths of a degree within ±20°, in whole degrees out to ±180°.</summary>
public sealed class Airfoil : DataAsset
{
    const int kEntries = 721;
    const float kFineLimitDeg = 20;
    const float kFineEntriesPerDeg = 10;
    const int kFirstFineEntry = 160;
    const int kLastFineEntry = 560;
    const int kScatterSeed = 1;
    const float kScatter = 0.001f;

    public readonly Coefficients[] mCoefficients = new Coefficients[kEntries];

    /// <summary>Copies a table and scatters every entry a little, the same way each time, as measured data would be.</summary>
    public Airfoil(Coefficients[] coefficients)
    {
        var random = new Random(kScatterSeed);
        for (int i = 0; i < kEntries; i++)
            mCoefficients[i] = coefficients[i] * (1 + kScatter * (2 * random.NextSingle() - 1));
    }

    Airfoil()
    {
    }

    /// <summary>An exact table of a polar, which is given as a function of the angle of attack in degrees.</summary>
    public static Airfoil Tabulate(Func<float, Coefficients> polar)
    {
        var airfoil = new Airfoil();
        for (int i = 0; i < kEntries; i++)
            airfoil.mCoefficients[i] = polar(AngleOfEntry(i));
        return airfoil;
    }

    public Coefficients CoefficientsForAngleOfAttackInDegrees(float aoa)
    {
        float position = PositionInTable(aoa);
        int index = (int)position;
        int next = index < kEntries - 1 ? index + 1 : 0;
        return Coefficients.Lerp(mCoefficients[index], mCoefficients[next], position - index);
    }

    static float PositionInTable(float aoa) => aoa switch
    {
        < -kFineLimitDeg => kFirstFineEntry + (aoa + kFineLimitDeg),
        < kFineLimitDeg => kFirstFineEntry + (aoa + kFineLimitDeg) * kFineEntriesPerDeg,
        _ => kLastFineEntry + (aoa - kFineLimitDeg),
    };

    static float AngleOfEntry(int index) => index switch
    {
        < kFirstFineEntry => index - kFirstFineEntry - kFineLimitDeg,
        < kLastFineEntry => (index - kFirstFineEntry) / kFineEntriesPerDeg - kFineLimitDeg,
        _ => index - kLastFineEntry + kFineLimitDeg,
    };

    public readonly record struct Coefficients(float lift, float drag, float moment)
    {
        public static Coefficients Lerp(Coefficients c0, Coefficients c1, float t) => c0 + (c1 - c0) * t;

        public static Coefficients operator +(Coefficients a, Coefficients b) =>
            new(a.lift + b.lift, a.drag + b.drag, a.moment + b.moment);

        public static Coefficients operator -(Coefficients a, Coefficients b) =>
            new(a.lift - b.lift, a.drag - b.drag, a.moment - b.moment);

        public static Coefficients operator *(Coefficients c, float scale) =>
            new(c.lift * scale, c.drag * scale, c.moment * scale);

        public static Coefficients operator *(float scale, Coefficients c) => c * scale;
    }
}
