// Geocentric orbits of the sun and the moon. Angles are degrees, distances metres.
public partial class Astronomy
{
    const double kAstronomicalUnit = 149597870700.0;

    /// <summary>The elements' epoch, 31 December 1999 00:00, in seconds from the start of 2001.</summary>
    const double kReferenceTime = -31708800.0;

    const double kSecondsPerDay = 86400;

    static readonly KeplerElementsAndRates mSun = new(
        start: new(N: 0, i: 0, w: 282.9404, a: kAstronomicalUnit, e: 0.016709, M: 356.047),
        rate: new(N: 0, i: 0, w: 4.70935e-5, a: 0, e: -1.151e-9, M: 0.9856002585));

    static readonly KeplerElementsAndRates mMoon = new(
        start: new(N: 125.1228, i: 5.1454, w: 318.0634, a: 384386401.46, e: 0.0549, M: 115.3654),
        rate: new(N: -0.0529538083, i: 0, w: 0.1643573223, a: 0, e: 0, M: 13.0649929509));

    /// <summary>Ecliptic positions, x toward the equinox and z north, at a time in seconds from the start of 2001.</summary>
    public void ComputeKepler(double _absoluteTime, out double3 _sun, out double3 _moon)
    {
        double day = (_absoluteTime - kReferenceTime) / kSecondsPerDay;
        KeplerElements sun = mSun.At(day);
        _sun = sun.ComputePosition();
        _moon = ComputeMoonPositionAtTime(mMoon.At(day), sun);
    }

    /// <summary>The moon's orbit with the sun's main perturbations of it.</summary>
    static double3 ComputeMoonPositionAtTime(KeplerElements moon, KeplerElements sun)
    {
        // The mean anomalies, the moon's mean elongation and its argument of latitude.
        double Mm = moon.M, Ms = sun.M;
        double D = Rev(moon.N + moon.w + moon.M - sun.w - sun.M), F = Rev(moon.w + moon.M);

        double3 orbit = moon.ComputePosition();
        double longitude = double.RadiansToDegrees(Math.Atan2(orbit.y, orbit.x))
            - 1.274 * Sin(Mm - 2 * D) + 0.658 * Sin(2 * D) - 0.186 * Sin(Ms)
            - 0.059 * Sin(2 * Mm - 2 * D) - 0.057 * Sin(Mm - 2 * D + Ms) + 0.053 * Sin(Mm + 2 * D)
            + 0.046 * Sin(2 * D - Ms) + 0.041 * Sin(Mm - Ms) - 0.035 * Sin(D)
            - 0.031 * Sin(Mm + Ms) - 0.015 * Sin(2 * F - 2 * D) + 0.011 * Sin(Mm - 4 * D);
        double latitude = double.RadiansToDegrees(Math.Asin(orbit.z / orbit.Length()))
            - 0.173 * Sin(F - 2 * D) - 0.055 * Sin(Mm - F - 2 * D) - 0.046 * Sin(Mm + F - 2 * D)
            + 0.033 * Sin(F + 2 * D) + 0.017 * Sin(2 * Mm + F);
        double distance = orbit.Length() - 3699298 * Cos(Mm - 2 * D) - 2933926 * Cos(2 * D);
        return distance * new double3(Cos(latitude) * Cos(longitude), Cos(latitude) * Sin(longitude), Sin(latitude));
    }

    static double Sin(double degrees) => Math.Sin(double.DegreesToRadians(degrees));

    static double Cos(double degrees) => Math.Cos(double.DegreesToRadians(degrees));

    /// <summary>Reduces an angle to [0, 360).</summary>
    static double Rev(double degrees)
    {
        double rest = degrees % 360;
        return rest < 0 ? rest + 360 : rest;
    }

    /// <summary>Ascending node, inclination, argument of periapsis, semi-major axis, eccentricity and mean anomaly.</summary>
    public readonly record struct KeplerElements(double N, double i, double w, double a, double e, double M)
    {
        const double _KEPLER_ERROR_TOLERANCE = 1e-7;

        public double3 ComputePosition()
        {
            double anomaly = EccentricAnomaly();
            double x = a * (Cos(anomaly) - e), y = a * Math.Sqrt(1 - e * e) * Sin(anomaly);
            double u = double.RadiansToDegrees(Math.Atan2(y, x)) + w;
            return double.Hypot(x, y) * new double3(
                Cos(u) * Cos(N) - Sin(u) * Sin(N) * Cos(i), Cos(u) * Sin(N) + Sin(u) * Cos(N) * Cos(i), Sin(u) * Sin(i));
        }

        double EccentricAnomaly()
        {
            double eDegrees = double.RadiansToDegrees(e);
            double anomaly = M + eDegrees * Sin(M), step;
            do
            {
                step = (M - (anomaly - eDegrees * Sin(anomaly))) / (1 - e * Cos(anomaly));
                anomaly += step;
            }
            while (Math.Abs(step) >= _KEPLER_ERROR_TOLERANCE);
            return anomaly;
        }
    }

    /// <summary>Elements at their epoch, and their change per day.</summary>
    public readonly record struct KeplerElementsAndRates(KeplerElements start, KeplerElements rate)
    {
        public KeplerElements At(double day) => new(
            start.N + rate.N * day, start.i + rate.i * day, start.w + rate.w * day,
            start.a + rate.a * day, start.e + rate.e * day, Rev(start.M + rate.M * day));
    }
}
