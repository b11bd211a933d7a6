using com.tavo.Utils;

namespace com.tavo.Geodesy;

/// <summary>
/// An ellipsoid of revolution in the planet-fixed frame: metres, +Y through the north pole, longitude 0 on +Z and
/// 90° east on -X. Angles are degrees, and longitude comes before latitude.
/// </summary>
public readonly struct Geoid
{
    const double kDegToRad = Math.PI / 180, kRadToDeg = 180 / Math.PI;

    public static readonly Geoid WGS84 = GeoidWithAxes(6378137, 6356752.3142);
    public static readonly Geoid NULL = GeoidWithAxes(0, 0);

    /// <summary>The equatorial and the polar semi-axis.</summary>
    public readonly double a, b;

    /// <summary>Flattening.</summary>
    public readonly double f;

    /// <summary>First and second eccentricity.</summary>
    public readonly double e, eSquared, ePrime, ePrimeSquared;

    /// <summary>The semi-axes along X, Y and Z.</summary>
    public readonly double3 dimensions;

    /// <summary>Half the equator's length, with π in single precision as the shaders have it.</summary>
    public readonly double mercatorSize;

    Geoid(double a, double b, double f, double eSquared, double ePrimeSquared)
    {
        (this.a, this.b, this.f, this.eSquared, this.ePrimeSquared) = (a, b, f, eSquared, ePrimeSquared);
        e = Math.Sqrt(eSquared);
        ePrime = Math.Sqrt(ePrimeSquared);
        dimensions = new double3(a, b, a);
        mercatorSize = a * MathF.PI;
    }

    public static Geoid GeoidWithAxes(double _semiMajorAxis, double _semiMinorAxis)
    {
        double a = _semiMajorAxis, b = _semiMinorAxis;
        return new Geoid(a, b, 1 - b / a, 1 - b * b / (a * a), a * a / (b * b) - 1);
    }

    public double3 GeodeticToEcef(double longitudeDeg, double latitudeDeg)
    {
        var (sinLon, cosLon) = Math.SinCos(longitudeDeg * kDegToRad);
        var (sinLat, cosLat) = Math.SinCos(latitudeDeg * kDegToRad);
        double n = a / Math.Sqrt(1 - eSquared * sinLat * sinLat);
        return new double3(-n * cosLat * sinLon, n * (1 - eSquared) * sinLat, n * cosLat * cosLon);
    }

    public double3 GeodeticToEcef(double longitudeDeg, double latitudeDeg, double altitudeMeters)
    {
        double3 surface = GeodeticToEcef(longitudeDeg, latitudeDeg);
        return surface + NormalAt(surface) * altitudeMeters;
    }

    /// <summary>(longitude, latitude, altitude), by Heikkinen's closed form and in its letters.</summary>
    public double3 EcefToGeodetic(double3 ecef)
    {
        double y2 = ecef.y * ecef.y, b2 = b * b, e4 = eSquared * eSquared;
        double rho2 = ecef.x * ecef.x + ecef.z * ecef.z, rho = Math.Sqrt(rho2);
        double F = 54 * b2 * y2;
        double G = rho2 + (1 - eSquared) * y2 - eSquared * (a * a - b2);
        double c = e4 * F * rho2 / (G * G * G);
        double s = Math.Pow(1 + c + Math.Sqrt(c * c + 2 * c), 1.0 / 3);
        double k = s + 1 / s + 1;
        double P = F / (3 * k * k * G * G);
        double Q = Math.Sqrt(1 + 2 * e4 * P);

        // Zero on the polar axis, where rounding can take it below.
        double radicand = a * a / 2 * (1 + 1 / Q) - P * (1 - eSquared) * y2 / (Q * (1 + Q)) - P * rho2 / 2;
        double r0 = Math.Sqrt(Math.Max(radicand, 0)) - P * eSquared * rho / (1 + Q);
        double t = rho - eSquared * r0;
        double U = Math.Sqrt(t * t + y2), V = Math.Sqrt(t * t + (1 - eSquared) * y2);
        double z0 = b2 * ecef.y / (a * V);

        double longitude = Math.Atan2(-ecef.x, ecef.z);
        double latitude = Math.Atan((ecef.y + ePrimeSquared * z0) / rho);
        return new double3(longitude * kRadToDeg, latitude * kRadToDeg, U * (1 - b2 / (a * V)));
    }

    /// <summary>The nearest point of the surface.</summary>
    public double3 ProjectToSurface(double3 position)
    {
        double rho = DistanceFromAxis(position);
        MathUtils.DistancePointEllipse(a, b, rho, Math.Abs(position.y), out double nearestRho, out double nearestY);
        double scale = rho == 0 ? 0 : nearestRho / rho;
        double side = position.y > 0 ? 1 : position.y < 0 ? -1 : 0;
        return new double3(position.x * scale, side * nearestY, position.z * scale);
    }

    /// <summary>The distance to the surface: positive below it too.</summary>
    public double Altitude(double3 position) =>
        MathUtils.DistancePointEllipse(a, b, DistanceFromAxis(position), Math.Abs(position.y), out _, out _);

    /// <summary>The surface normal under a position, good to single precision.</summary>
    public double3 UpVectorAt(double3 _fixedPosition) => SinglePrecisionUp(_fixedPosition);

    public double3 GravityDirection(double3 position)
    {
        double3 normal = ProjectToSurface(position) / dimensions / dimensions;
        return -normal / normal.Length();
    }

    /// <summary>Turns local x, y and z into east, up and north.</summary>
    public Quaternion LocalFrameRotationAt(double3 _fixedPosition)
    {
        Vector3 up = SinglePrecisionUp(_fixedPosition);
        Vector3 east = up.X == 0 && up.Z == 0 ? Vector3.UnitX : Horizontal(-up.Z, up.X);
        Vector3 north = Vector3.Normalize(Vector3.Cross(east, up));
        return Quaternion.FromAxes(east, up, north);

        // In double precision, since beside a pole the squares are too small for a float.
        static Vector3 Horizontal(double x, double z) => new((float)(x / double.Hypot(x, z)), 0, (float)(z / double.Hypot(x, z)));
    }

    /// <summary>The distance from the centre to the surface along a direction of any length.</summary>
    public double GeocentricRadiusAt(double3 direction) => direction.Length() / (direction / dimensions).Length();

    /// <summary>The distance from the centre to the surface at a geodetic latitude.</summary>
    public double GeocentricRadiusAt(double latitude)
    {
        var (sin, cos) = Math.SinCos(latitude * kDegToRad);
        return double.Hypot(a * a * cos, b * b * sin) / double.Hypot(a * cos, b * sin);
    }

    public double GeodeticLatitudeForPointOnSurfaceEcef(double3 pointEcef) => Math.Asin(NormalAt(pointEcef).y) * kRadToDeg;

    static double DistanceFromAxis(double3 position) => Math.Sqrt(position.x * position.x + position.z * position.z);

    double3 GradientAt(double3 surface) => surface / (dimensions * dimensions);

    double3 NormalAt(double3 surface)
    {
        double3 gradient = GradientAt(surface);
        return gradient / gradient.Length();
    }

    Vector3 SinglePrecisionUp(double3 position) => Vector3.Normalize((Vector3)GradientAt(ProjectToSurface(position)));
}
