/*
 * Sends a wind of 20 knots from the east through ComputeWind, which returns the wind on the
 * vehicle and hands out the wind on the parachute. One test checks the direction with a gust, the
 * other how each share fades.
 */
using QV.DataBinding;

namespace Velmora.Game.Tests.Weather;

public class WindTests
{
    [Fact]
    public void AGustyEastWindPointsToWhereItComesFrom() =>
        Assert.InRange(Vector3.Distance(new(12.129f, 0, -0.865f), Blow(gust: 10, 1000, 100, out _)), 0, 1e-3f);

    /// <summary>
    /// Shares are fractions of 20 knots, or 10.28889 m/s. At 1000 feet a speed of 39 leaves the
    /// vehicle none and the chute everything; at 55,000 feet both keep half, and just above 60,000
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0.5f, 0.5f)]
    [InlineData(1000, 39, 0, 1)]
    [InlineData(55_000, 300, 0.5f, 0.5f)]
    [InlineData(60_001, 300, 0, 0)]
    public void TheWindFadesAtTheGroundAtHeightAndForASlowVehicle(float feet, float speed, float vehicleShare, float chuteShare)
    {
        const float twentyKnots = 10.28889f;
        Assert.Equal(vehicleShare * twentyKnots, Blow(gust: 0, feet, speed, out Vector3 onChute).Length(), 1e-4f);
        Assert.Equal(chuteShare * twentyKnots, onChute.Length(), 1e-4f);
    }

    static Vector3 Blow(float gust, float feet, float groundSpeed, out Vector3 onChute)
    {
        QVState.FlightConfiguration.Wind wind =
            new() { speed = { value = 20 }, gust = { value = gust }, direction = { value = 90 } };
        return new TAVO.AirData(1.225f, 101325, 288.15f).ComputeWind(13, groundSpeed, feet, wind, out onChute);
    }
}
