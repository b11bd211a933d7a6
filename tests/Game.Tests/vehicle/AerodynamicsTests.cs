/*
 * Checks wing forces at three levels: a tabulated airfoil is read back, one strip is compared with
 * forces worked out by hand, and the strips of the whole orbiter are added up. Sum turns an
 * airflow of 150 by the given angles and totals the strips, and its results are judged by sign and
 * trend alone. Both force tests pass Subsonic, which puts the whole blend weight on the first
 * airfoil.
 */
using TAVO;
using Velmora.Scenes.Orbiter;

namespace Velmora.Game.Tests.Vehicle;

public class AerodynamicsTests
{
    static readonly WingSection.AirfoilBlendFactors Subsonic = new(1, 0, 0);

    [Theory]
    [InlineData(-180)]
    [InlineData(-20.5f)]
    [InlineData(-20)]
    [InlineData(3.14f)]
    [InlineData(19.95f)]
    [InlineData(20.5f)]
    [InlineData(180)]
    public void ATableReadsBackAStraightLineAcrossItsSeams(float aoa) =>
        Assert.Equal(aoa, Airfoil.Tabulate(angle => new(angle, 0, 0)).CoefficientsForAngleOfAttackInDegrees(aoa).lift, 1e-3f);

    [Theory]
    [InlineData(31, 1)]
    [InlineData(0, 1.07593f)]
    public void AStripAheadOfTheCentreOfMassLiftsTheNose(float height, float groundEffect)
    {
        var airfoil = Airfoil.Tabulate(_ => new(0.5f, 0.02f, 0));
        var strip = new WingSection
        {
            mSubsonicAirfoil = airfoil,
            mSupersonicAirfoil = airfoil,
            mHypersonicAirfoil = airfoil,
            mSurfaceArea = 10,
            mAaspectRatio = 2,
            mOswaldFactor = 1,
            mLocalQuarterChordPoint = 2 * Vector3.UnitZ,
            mLocalUp = Vector3.UnitY,
            mLocalForward = Vector3.UnitZ,
        };
        strip.Init();

        // Half of density 1 times 100 squared times area 10 is 50,000, so coefficients 0.5 and
        // 0.02 give 25,000 of lift and 1000 of drag. The 994.7 is 50,000 * 0.5² / 4π; ground
        // effect multiplies lift and divides this part. The arm of 2 along z doubles the lift into
        // a negative, nose-up torque.
        var result = strip.ComputeForceAndTorque(-100 * Vector3.UnitZ, height, 1, 0.3f, Subsonic, out _);

        Assert.Equal(25_000 * groundEffect, result.force.Y, 1f);
        Assert.Equal(-1000 - 994.7f / groundEffect, result.force.Z, 1f);
        Assert.Equal(-50_000 * groundEffect, result.torque.X, 2f);
        Assert.Equal(ForceAndTorque.zero, strip.ComputeForceAndTorque(Vector3.Zero, height, 1, 0, Subsonic, out _));

        // An airfoil is read even when its blend weight is zero, so all three must be set.
        strip.mHypersonicAirfoil = null!;
        Assert.Throws<NullReferenceException>(() => strip.ComputeForceAndTorque(-100 * Vector3.UnitZ, height, 1, 0.3f, Subsonic, out _));
    }

    [Fact]
    public void TheOrbiterWeathervanesAndStalls()
    {
        Assert.True(Sum(alpha: 8).torque.X > Sum(alpha: 4).torque.X, "more incidence pitches the nose down");
        Assert.True(Sum(alpha: 4, beta: 3).torque.Y > 0, "a slip to the right turns the nose right");
        Assert.True(Lift(38) < 0.8f * Lift(22));

        // Turning the force back by alpha makes Y perpendicular to the airflow, which is what lift
        // means here.
        static float Lift(float alpha) => (Quaternion.Euler(-alpha, 0, 0) * Sum(alpha).force).Y;
    }

    static ForceAndTorque Sum(float alpha, float beta = 0)
    {
        var airflow = Quaternion.Euler(alpha, beta, 0) * new Vector3(0, 0, -150);
        return OrbiterAerodynamics.Build().wingSections.Aggregate(
            ForceAndTorque.zero, (sum, strip) => sum + strip.ComputeForceAndTorque(airflow, 1000, 1.225f, 0.4f, Subsonic, out _));
    }
}
