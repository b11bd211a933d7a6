namespace TAVO.Nrlmsise;

/// <summary>A layer of air whose inverse temperature is a cubic spline in geopotential height.</summary>
/// <param name="nodeAltitudes">Kilometres, from the top down.</param>
sealed class SplineLayer(double[] nodeAltitudes)
{
    const double kMaxExponent = 50;

    // The knots run from 0 at the top to 1 at the bottom.
    readonly double[] mKnots = new double[nodeAltitudes.Length];
    readonly double[] mValues = new double[nodeAltitudes.Length];
    readonly double[] mCurvatures = new double[nodeAltitudes.Length];
    Gravity mGravity;
    double mDepth;

    public double Top => nodeAltitudes[0];

    public double Bottom => nodeAltitudes[^1];

    /// <param name="gradients">K/km at the top and at the bottom.</param>
    public void Fit(Gravity gravity, double[] temperatures, double[] gradients)
    {
        mGravity = gravity;
        mDepth = gravity.zeta(Bottom, Top);
        for (int k = 0; k < mKnots.Length; k++)
            (mKnots[k], mValues[k]) = (Position(nodeAltitudes[k]), 1 / temperatures[k]);

        double topSlope = -gradients[0] * mValues[0] * mValues[0] * mDepth;
        double bottomSlope = -gradients[1] * mValues[^1] * mValues[^1] * mDepth * gravity.Falloff(Bottom, Top);
        spline(topSlope, bottomSlope);
    }

    public double TemperatureAt(double altitude) => 1 / splint(Position(altitude));

    /// <summary>A gas's density at an altitude as a multiple of that at the top, by hydrostatic balance.</summary>
    public double Compression(double altitude, double mass, double thermalDiffusion = 0)
    {
        double x = Position(altitude);
        double temperatureRatio = splint(x) / mValues[0];
        double exponent = mass * mGravity.At(Top) * mDepth / Gravity.kGasConstant * splini(x);
        if (exponent > kMaxExponent || temperatureRatio <= 0)
            exponent = kMaxExponent;
        return Math.Pow(temperatureRatio, 1 + thermalDiffusion) * Math.Exp(-exponent);
    }

    double Position(double altitude) => mGravity.zeta(altitude, Top) / mDepth;

    /// <summary>Solves the tridiagonal system for the second derivatives at the knots.</summary>
    void spline(double firstSlope, double lastSlope)
    {
        int last = mKnots.Length - 1;
        Span<double> factor = stackalloc double[last], rest = stackalloc double[last];
        factor[0] = -0.5;
        rest[0] = 3 / Width(0) * (Chord(0) - firstSlope);
        for (int i = 1; i < last; i++)
        {
            double span = Width(i - 1) + Width(i), share = Width(i - 1) / span;
            double pivot = share * factor[i - 1] + 2;
            factor[i] = (share - 1) / pivot;
            rest[i] = (6 * (Chord(i) - Chord(i - 1)) / span - share * rest[i - 1]) / pivot;
        }

        double end = 3 / Width(last - 1) * (lastSlope - Chord(last - 1));
        mCurvatures[last] = (end - 0.5 * rest[last - 1]) / (0.5 * factor[last - 1] + 1);
        for (int i = last - 1; i >= 0; i--)
            mCurvatures[i] = factor[i] * mCurvatures[i + 1] + rest[i];
    }

    /// <summary>The spline's value. The last piece goes on beyond the bottom.</summary>
    double splint(double x)
    {
        int i = 0;
        while (i < mKnots.Length - 2 && mKnots[i + 1] <= x)
            i++;

        double h = Width(i);
        if (h == 0)
            Log.Error("bad XA input to splint");
        double a = (mKnots[i + 1] - x) / h, b = (x - mKnots[i]) / h;
        double bend = (a * a * a - a) * mCurvatures[i] + (b * b * b - b) * mCurvatures[i + 1];
        return a * mValues[i] + b * mValues[i + 1] + bend * h * h / 6;
    }

    /// <summary>The spline's integral from the top.</summary>
    double splini(double x)
    {
        double sum = 0;
        for (int i = 0; i < mKnots.Length - 1 && x > mKnots[i]; i++)
        {
            double h = Width(i), end = i < mKnots.Length - 2 ? Math.Min(x, mKnots[i + 1]) : x;
            double a = (mKnots[i + 1] - end) / h, b = (end - mKnots[i]) / h;
            double a2 = a * a, b2 = b * b;
            double bend = (a2 / 2 - (1 + a2 * a2) / 4) * mCurvatures[i] + (b2 * b2 / 4 - b2 / 2) * mCurvatures[i + 1];
            sum += ((1 - a2) * mValues[i] / 2 + b2 * mValues[i + 1] / 2 + bend * h * h / 6) * h;
        }
        return sum;
    }

    double Width(int piece) => mKnots[piece + 1] - mKnots[piece];

    double Chord(int piece) => (mValues[piece + 1] - mValues[piece]) / Width(piece);
}
