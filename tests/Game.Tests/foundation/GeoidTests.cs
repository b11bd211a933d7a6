/*
 * Checks the WGS84 conversions between geodetic and Earth-centred coordinates, the local frame,
 * the Mercator projection and the distance from a point to an ellipse. Angles are in degrees, with
 * longitude before latitude, and y is the polar axis of the Earth-centred frame. Most checks go
 * there and back or compare two independent routes; the others use known values.
 */
using com.tavo.Geodesy;
using com.tavo.Utils;

namespace Velmora.Game.Tests.Foundation;

public class GeoidTests
{
    static readonly Geoid Earth = Geoid.WGS84;

    /// <summary>
    /// Longitude 0 lies on positive z and western longitudes have positive x, so -117.88 gives a
    /// positive x and a negative z.
    /// </summary>
    [Fact]
    public void ADesertRunwayLiesWhereTheSurveyPutsIt() =>
        Assert.InRange(double3.Distance(Earth.GeodeticToEcef(-117.88, 34.9, 700), new(4629450.626, 3629174.218, -2449099.304)),
            0, 1e-3);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-80.69, 28.61)]
    [InlineData(179.9, -61)]
    [InlineData(40, 89.9999)]
    [InlineData(0, 90)]
    [InlineData(0, -90)]
    public void ConversionsAgreeToAMillimetreUpToOrbit(double longitude, double latitude)
    {
        double3 ground = Earth.GeodeticToEcef(longitude, latitude);
        for (double height = -10_000; height <= 500_000; height += 10_000)
        {
            double3 point = Earth.GeodeticToEcef(longitude, latitude, height), back = Earth.EcefToGeodetic(point);
            // Positions are compared instead of angles, because at a pole each longitude names the
            // same point and need not come back unchanged.
            Assert.InRange(double3.Distance(point, Earth.GeodeticToEcef(back.x, back.y, back.z)), 0, 1e-3);
            Assert.InRange(double3.Distance(ground, Earth.ProjectToSurface(point)), 0, 1e-3);
            // Altitude gives the distance from the surface without a sign: 10 km below it also
            // reads 10,000.
            Assert.Equal(Math.Abs(height), Earth.Altitude(point), 1e-3);
        }
        Assert.Equal(latitude, Earth.GeodeticLatitudeForPointOnSurfaceEcef(ground), 1e-6);
        Assert.Equal(ground.Length(), Earth.GeocentricRadiusAt(latitude), 1e-3);
    }

    [Theory]
    [InlineData(-106.4, 32.9)]
    [InlineData(151, -34)]
    public void TheLocalFrameIsEastUpNorth(double longitude, double latitude)
    {
        double3 point = Earth.GeodeticToEcef(longitude, latitude, 1000);
        // The frame's rotation takes local axes to Earth-centred ones, so its inverse brings a
        // direction back to east, up and north.
        Quaternion toLocal = Earth.LocalFrameRotationAt(point).Inverted;
        // A small step in longitude or latitude stands for the tangent. In latitude 1e-4 degrees
        // is about 11 m, short enough for the Earth's curve to stay within the tolerance.
        AssertAlong(Vector3.UnitX, Earth.GeodeticToEcef(longitude + 1e-4, latitude, 1000) - point);
        AssertAlong(Vector3.UnitZ, Earth.GeodeticToEcef(longitude, latitude + 1e-4, 1000) - point);
        AssertAlong(Vector3.UnitY, Earth.UpVectorAt(point));
        AssertAlong(-Vector3.UnitY, Earth.GravityDirection(point));

        void AssertAlong(Vector3 local, double3 direction) =>
            Assert.InRange(Vector3.Distance(local, toLocal * (Vector3)direction.Normalized), 0, 1e-5f);
    }

    [Fact]
    public void MercatorMatchesTheTablesAndInverts()
    {
        double2 projected = Mercator.LongitudeLatitudeToMercator(-90, 45);
        // On a unit sphere the projected y is ln tan(45 + latitude / 2): for 45 degrees, ln tan
        // 67.5 = 0.881374.
        Assert.Equal(0.881374, projected.y, 1e-6);
        Mercator.MercatorToLongitudeLatitude(projected, out double longitude, out double latitude);
        Assert.InRange(double.Hypot(longitude + 90, latitude - 45), 0, 1e-5);
    }

    // A query at or beyond an axis is measured from the axis: the other coordinate, if it strays below zero, is not
    // counted, so the distance stays that of the nearest point the solver gives.
    [Theory]
    [InlineData(0, 3, 0, 1, 2)]
    [InlineData(-0.5, 3, 0, 1, 2)]
    [InlineData(3, 0, 2, 0, 1)]
    [InlineData(3, -1, 2, 0, 1)]
    [InlineData(1, 0, 4.0 / 3, 0.7453559924999299, 0.816496580927726)]
    [InlineData(1, -0.5, 4.0 / 3, 0.7453559924999299, 0.816496580927726)]
    public void OnTheAxesTheEllipseDistanceIsTakenFromTheAxis(double y0, double y1, double x0, double x1, double distance)
    {
        // The ellipse has semi-axes 2 and 1. From (1, 0) the nearest point is not the tip at
        // distance 1 but (4/3, 0.745), since the root of 1/9 + 5/9 is only 0.816.
        Assert.Equal(distance, MathUtils.DistancePointEllipse(2, 1, y0, y1, out double nearest0, out double nearest1), 1e-12);
        Assert.Equal(x0, nearest0, 1e-12);
        Assert.Equal(x1, nearest1, 1e-12);
    }

    // East is (-up.z, 0, up.x) made unit; a point a hair off the polar axis has an up whose squares vanish in single
    // precision, and still has an east.
    [Theory]
    [InlineData(0, 0, 1, 0, 0)]
    [InlineData(1e-20, 0, 0, 0, 1)]
    [InlineData(0, -1e-20, 1, 0, 0)]
    public void AtAndBesideThePoleTheLocalFrameHasAnEast(double x, double z, float eastX, float eastY, float eastZ)
    {
        // The point hangs 1000 m above the pole. An offset of 1e-20 tilts up by roughly 1e-27,
        // whose square is far below the smallest float, yet its direction still decides where east
        // lies.
        Quaternion frame = Earth.LocalFrameRotationAt(new double3(x, Earth.b + 1000, z));
        Assert.InRange(Vector3.Distance(new Vector3(eastX, eastY, eastZ), frame * Vector3.UnitX), 0, 1e-6f);
        Assert.InRange(Vector3.Distance(Vector3.UnitY, frame * Vector3.UnitY), 0, 1e-6f);
    }
}
