namespace com.tavo.Rendering;

public partial class TavoTerrain
{
    /// <summary>The unit vectors within <paramref name="theta"/> radians of <paramref name="normal"/>.</summary>
    public readonly record struct UnitSphereCap(double3 normal, double theta)
    {
        /// <summary>The cap round four unit vectors, widened for ground up to a fraction of the radius high.</summary>
        public static UnitSphereCap AreaContaining(double3 n0, double3 n1, double3 n2, double3 n3, double offset)
        {
            var normal = (n0 + n1 + n2 + n3).Normalized;
            double widest = double.MinNumber(
                double.MinNumber(double3.Dot(normal, n0), double3.Dot(normal, n1)),
                double.MinNumber(double3.Dot(normal, n2), double3.Dot(normal, n3)));
            return new(normal, Angle(widest / (1 + offset)));
        }

        /// <summary>What lies within the horizon of a position; from inside the sphere, only the point above it.</summary>
        public static UnitSphereCap AreaVisibleFrom(double3 position, double offset) =>
            new(position / position.Length(), Angle(1 / position.Length() / (1 + offset)));

        public static bool Intersects(UnitSphereCap a, UnitSphereCap b) =>
            Angle(double3.Dot(a.normal, b.normal)) <= a.theta + b.theta;

        static double Angle(double cosine) => Math.Acos(Math.Clamp(cosine, -1, 1));
    }
}
