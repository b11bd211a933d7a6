namespace Velmora.Bake.Terrain;

/// <summary>A landing site: the centre of its runway in degrees, its altitude in metres and the runway's true heading.</summary>
sealed record Site(string Name, double Latitude, double Longitude, float Altitude, float Heading)
{
    public static readonly Site Edwards = new("eafb", 34.905438, -117.883685, 700, 238.23f);
    public static readonly Site WhiteSands = new("wssh", 32.9433, -106.4195, 1190, 0);
    public static readonly Site Kennedy = new("ksc", 28.614900, -80.694401, 3.125f, 330.02f);

    public static readonly Site[] All = [Edwards, WhiteSands, Kennedy];

    /// <summary>The vertical in planet axes: +Y north, the prime meridian on +Z, longitude growing toward -X.</summary>
    public static (double X, double Y, double Z) Vertical(double latitude, double longitude)
    {
        (double sinLatitude, double cosLatitude) = double.SinCosPi(latitude / 180);
        (double sinLongitude, double cosLongitude) = double.SinCosPi(longitude / 180);
        return (-cosLatitude * sinLongitude, sinLatitude, cosLatitude * cosLongitude);
    }

    /// <summary>Metres from the site to the nearest part of a tile, roughly.</summary>
    public float DistanceTo(CubeTile tile)
    {
        const int Steps = 16;
        var (x, y, z) = Vertical(Latitude, Longitude);
        Vector3 up = new((float)x, (float)y, (float)z);
        return CubeTile.EarthRadius * Enumerable.Range(0, Steps * Steps)
            .Min(i => Vector3.Distance(up, tile.Direction((i % Steps + 0.5) / Steps, (i / Steps + 0.5) / Steps)));
    }
}
