namespace com.tavo.Utils;

public static partial class MathUtils
{
    const int kMaxBisections = 100;

    /// <summary>
    /// The distance from (y0, y1), in the first quadrant, to the ellipse with semi-axes e0 ≥ e1, and the nearest point (x0, x1).
    /// </summary>
    public static double DistancePointEllipse(double e0, double e1, double y0, double y1, out double x0, out double x1)
    {
        if (y1 > 0 && y0 > 0)
        {
            (x0, x1) = NearestOffAxes(e0, e1, y0, y1);
            return Math.Sqrt((x0 - y0) * (x0 - y0) + (x1 - y1) * (x1 - y1));
        }
        if (y1 > 0)
        {
            (x0, x1) = (0, e1);
            return Math.Abs(y1 - e1);
        }

        // Close to the centre the nearest point is not the end of the axis.
        double focalSquared = e0 * e0 - e1 * e1;
        if (e0 * y0 < focalSquared)
        {
            double q = e0 * y0 / focalSquared;
            (x0, x1) = (e0 * q, e1 * Math.Sqrt(1 - q * q));
            return Math.Sqrt((x0 - y0) * (x0 - y0) + x1 * x1);
        }
        (x0, x1) = (e0, 0);
        return Math.Abs(y0 - e0);
    }

    /// <summary>Bisects for the root s of (r0 z0 / (s + r0))² + (z1 / (s + 1))² - 1, whose value at 0 is g.</summary>
    public static double GetRoot(double r0, double z0, double z1, double g)
    {
        double n0 = r0 * z0;
        double lower = z1 - 1, upper = g < 0 ? 0 : RobustLength(n0, z1) - 1;
        double s = 0;
        for (int round = 0; round < kMaxBisections; round++)
        {
            s = (lower + upper) / 2;
            if (s == lower || s == upper)
                break;

            double ratio0 = n0 / (s + r0), ratio1 = z1 / (s + 1);
            double value = ratio0 * ratio0 + ratio1 * ratio1 - 1;
            if (value > 0)
                lower = s;
            else if (value < 0)
                upper = s;
            else
                break;
        }
        return s;
    }

    public static double RobustLength(double p, double q) => Math.Abs(p) >= Math.Abs(q)
        ? Math.Abs(p) * Math.Sqrt(q * q / (p * p) + 1)
        : Math.Abs(q) * Math.Sqrt(p * p / (q * q) + 1);

    static (double, double) NearestOffAxes(double e0, double e1, double y0, double y1)
    {
        double z0 = y0 / e0, z1 = y1 / e1;
        double g = z0 * z0 + z1 * z1 - 1;
        if (g == 0)
            return (y0, y1);

        double r0 = e0 / e1 * (e0 / e1);
        double s = GetRoot(r0, z0, z1, g);
        return (r0 * y0 / (s + r0), y1 / (s + 1));
    }
}
