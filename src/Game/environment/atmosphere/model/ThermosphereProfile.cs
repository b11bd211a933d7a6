using static TAVO.Nrlmsise.Coefficients;

namespace TAVO.Nrlmsise;

/// <summary>
/// Temperature and density above 72.5 km: a Bates profile that rises toward the exospheric temperature, joined at
/// 123.4 km to a spline. Altitudes are kilometres.
/// </summary>
sealed class ThermosphereProfile
{
    const double kMaxGrowth = 50;

    /// <summary>The altitude for which the model gives each gas's density.</summary>
    static readonly double kLowerBoundary = ptm[5];

    readonly SplineLayer mLowerLayer = new([pdl[1][15], 110, 100, 90, 72.5]);
    Gravity mGravity;
    double mExosphere, mBoundary, mShape;

    public double Junction => mLowerLayer.Top;

    /// <summary>The first node's temperature and gradient are set here, so that the spline meets the profile above it.</summary>
    public void Fit(Gravity gravity, double exosphere, double boundary, double shape, double[] nodes, double[] gradients)
    {
        (mGravity, mExosphere, mBoundary, mShape) = (gravity, exosphere, boundary, shape);
        nodes[0] = BatesTemperature(Junction);
        gradients[0] = (exosphere - nodes[0]) * shape * gravity.Falloff(kLowerBoundary, Junction);
        mLowerLayer.Fit(gravity, nodes, gradients);
    }

    public double TemperatureAt(double altitude) =>
        altitude < Junction ? mLowerLayer.TemperatureAt(Math.Max(altitude, mLowerLayer.Bottom)) : BatesTemperature(altitude);

    /// <summary>The density of a gas in diffusive equilibrium, from that at the lower boundary.</summary>
    public double densu(double altitude, double boundaryDensity, double mass, double thermalDiffusion)
    {
        double z = Math.Max(altitude, Junction), temperature = BatesTemperature(z);
        double gamma = mass * mGravity.At(kLowerBoundary) / (mShape * Gravity.kGasConstant * mExosphere);
        double growth = Math.Exp(-mShape * gamma * mGravity.zeta(z, kLowerBoundary));
        if (growth > kMaxGrowth || temperature <= 0)
            growth = kMaxGrowth;

        double density = boundaryDensity * Math.Pow(mBoundary / temperature, 1 + thermalDiffusion + gamma) * growth;
        if (altitude >= Junction)
            return density;
        return density * mLowerLayer.Compression(Math.Max(altitude, mLowerLayer.Bottom), mass, thermalDiffusion);
    }

    double BatesTemperature(double altitude) =>
        mExosphere - (mExosphere - mBoundary) * Math.Exp(-mShape * mGravity.zeta(altitude, kLowerBoundary));
}
