/*
 * Converts between directions from the earth's centre axes and flat metres east and north of one
 * site, by projecting through the site's vertical onto a tangent plane. The constructor fixes
 * three axes and two radii of curvature; FromVertical and VerticalAt then undo each other with
 * them.
 */
namespace Velmora.Bake.Terrain.Sites;

/// <summary>The plane that touches the ground at a site: metres east and north of the runway's centre.</summary>
sealed class SitePlane
{
    const double SemiMajorAxis = 6_378_137, EccentricitySquared = 0.00669437999;

    readonly (double X, double Y, double Z) east, north, up;
    readonly double eastRadius, northRadius;
    readonly Vector2 along;

    public SitePlane(Site site)
    {
        up = Site.Vertical(site.Latitude, site.Longitude);
        east = Site.Vertical(0, site.Longitude + 90);
        north = Site.Vertical(site.Latitude + 90, site.Longitude);
        // The ellipsoid curves differently along the two axes, so east takes the radius across the
        // meridian and north the one along it, both raised by the site's altitude.
        double bulge = 1 - EccentricitySquared * up.Y * up.Y;
        eastRadius = SemiMajorAxis / Math.Sqrt(bulge) + site.Altitude;
        northRadius = SemiMajorAxis * (1 - EccentricitySquared) / Math.Pow(bulge, 1.5) + site.Altitude;
        along = Noise.Heading(float.DegreesToRadians(site.Heading));
    }

    public Vector2 FromDegrees(double latitude, double longitude) => FromVertical(Site.Vertical(latitude, longitude));

    /// <summary>From metres right of the centreline and ahead of the runway's centre.</summary>
    public Vector2 FromRunway(float right, float ahead) => right * new Vector2(along.Y, -along.X) + ahead * along;

    public Vector2 FromVertical((double X, double Y, double Z) vertical)
    {
        double Along((double X, double Y, double Z) axis) => axis.X * vertical.X + axis.Y * vertical.Y + axis.Z * vertical.Z;
        // Dividing by the share along up cancels the length of the vertical, so it need not be a
        // unit vector, but it must point to the site's side of the globe.
        return new((float)(eastRadius * Along(east) / Along(up)), (float)(northRadius * Along(north) / Along(up)));
    }

    /// <summary>Not of unit length.</summary>
    public (double X, double Y, double Z) VerticalAt(Vector2 at)
    {
        double e = at.X / eastRadius, n = at.Y / northRadius;
        return (up.X + e * east.X + n * north.X, up.Y + e * east.Y + n * north.Y, up.Z + e * east.Z + n * north.Z);
    }

    public Vector3 DirectionAt(Vector2 at)
    {
        var (x, y, z) = VerticalAt(at);
        return Vector3.Normalize(new((float)x, (float)y, (float)z));
    }
}
