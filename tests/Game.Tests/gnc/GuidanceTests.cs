/*
 * Checks the descent profile, the heading cone and the guidance that steers along them, then how
 * navigation starts an approach and reads attitudes. Most tests place a vehicle exactly on a known
 * path, or a known distance off it, and compare the command or phase with that geometry. Guidance
 * keeps its phase between calls, so simulated flights must be fed to it in flying order. Positions
 * are in feet and velocities in metres per second, with ranges counted back from the aim point.
 */
using QV.DataBinding;
using QV.Physics;
using TAVO;
using static TAVO.TAEM_PHASE;
using EStuckSpeedbrake = QV.DataBinding.QVState.FlightConfiguration.Failures.EStuckSpeedbrake;

namespace Velmora.Game.Tests.Gnc;

public sealed class GuidanceTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Glideslope profile = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheProfileHasNoStepsAndItsSlopeIsItsDerivative()
    {
        // The windows of 100 join end to end, so no gap is left between samples. A jump of more
        // than about 0.1 in height would push the measured slope past the tolerance.
        for (float range = 500; range < 100_000; range += 100)
        {
            float rise = profile.ComputeAltitude(range + 50) - profile.ComputeAltitude(range - 50);
            Assert.Equal(profile.ComputeSlope(range), rise / 100, 0.001f);
        }
        Assert.Equal(10_021, profile.ComputeAltitude(36_032), 1f);
    }

    [Theory]
    [InlineData(2000)]
    [InlineData(6000)]
    [InlineData(10_000)]
    [InlineData(13_445)]
    public void TheFlareCueIsTheProfilesAngleAtThatHeight(float range) =>
        Assert.Equal(-MathF.Atan(profile.ComputeSlope(range)), profile.FlareAngle(profile.ComputeAltitude(range)), 1e-3f);

    [Fact]
    public void TheFlareCueGivesUpOnHeightsThatItCannotSolve()
    {
        // Without a solution the cue falls back to the steady glide angle, while NaN passes
        // through as NaN.
        Assert.Equal(-Glideslope.gamma, profile.FlareAngle(-1716.1677f), 1e-4f);
        Assert.True(float.IsNaN(profile.FlareAngle(float.NaN)));
    }

    [Fact]
    public void TheConeEndsOnTheCentrelineAndItsRangeIsItsLength()
    {
        foreach (var cone in new[] { HAC.NominalLeft, HAC.MinimumRight })
        {
            Assert.Equal(new Vector2(0, cone.centerY), OnSpiral(cone, 0));
            // Abs leaves the sign of travel open; the point here is that the cone is left parallel
            // to the centreline.
            Assert.Equal(new Vector3(0, 1, 0), Vector3.Abs(cone.ComputeSpiralDirection(0)));

            // Adds up ninety chords of one degree. At that spacing a chord is so close to its arc
            // that the 0.2 percent tolerance tests the range formula, not the sampling.
            float length = Enumerable.Range(0, 90).Sum(psi => Vector2.Distance(OnSpiral(cone, psi), OnSpiral(cone, psi + 1)));
            Assert.Equal(1, cone.ComputeHacTurnRange(90) / length, 0.002f);
        }
    }

    [Fact]
    public void ALineFromAfarMeetsTheConeAlongItsTangent()
    {
        var cone = HAC.NominalRight;
        // Backs away 30,000 along the tangent at 200 degrees, so the tangent from there must touch
        // at 200 again. The cone's centre is not added, because ComputeTangentPsi takes a position
        // relative to it.
        var afar = cone.ComputeSpiral(200).XY - 30_000 * cone.ComputeSpiralDirection(200).XY;
        Assert.Equal(200, cone.ComputeTangentPsi(afar), 0.1f);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void RoundTheConeThePhasesComeInOrderAndTheBankLeansIntoTheTurn(int winding)
    {
        var cone = winding < 0 ? HAC.NominalLeft : HAC.NominalRight;
        // Starts in ACQ, which is missing from the expected phases: the very first solution on the
        // cone must already leave it.
        var guidance = new Guidance { taemPhase = ACQ };
        var errors = new Score.LandingData();
        List<TAEM_PHASE> phases = [];

        for (int psi = 330; psi > 0; psi--)
        {
            Fly(OnSpiral(cone, psi), cone.ComputeSpiralDirection(psi).XY, 36_032 + cone.ComputeHacTurnRange(psi));
            Assert.Equal(0, guidance.radiusError, 1f);
            // Right bank is positive and left negative, so multiplying by the winding makes a lean
            // into the turn positive for both cones. The last fifteen degrees, just before the
            // final, are left out.
            if (psi > 15)
                Assert.InRange(winding * guidance.unscaledBankCmd, 10, 50);
        }
        for (float range = 36_000; range > 0; range -= 200)
            Fly(new Vector2(0, Guidance.AimPointZ - range), Vector2.UnitY, range);

        // Distinct keeps the order of first appearance, so the list shows when a phase was first
        // entered.
        Assert.Equal([HDG360, HDG270, HDG180, HDG90, PREFNL, CAPT, OGS, FLARE, FNLFLR], phases.Distinct());
        Assert.Equal(0, errors.FinalGlideslopeErrorSampler.Average, 0.01f);
        Assert.True(errors.HacGroundtrackErrorSampler.Average > 10, "Flying the cone with level wings should count as an error.");

        // Puts the vehicle on the profile at the given range, moving along the slope, so the
        // vertical error stays near zero. The plan's Y axis becomes Z in the world.
        void Fly(Vector2 place, Vector2 heading, float range)
        {
            var velocity = 160 * new Vector3(heading.X, -profile.ComputeSlope(range), heading.Y);
            guidance.ComputeGuidanceSolution(
                new(place.X, profile.ComputeAltitude(range), place.Y), velocity, profile, cone, 330, 0, errors);
            phases.Add(guidance.taemPhase);
        }
    }

    [Fact]
    public void LowAndRightOfTheFinalItCommandsUpAndLeft()
    {
        var guidance = new Guidance { taemPhase = OGS };
        // 200 to the right of the centreline and 100 below the profile, 20,000 before the aim
        // point. The velocity is already parallel to the path, so the commands stem from the
        // offset alone.
        var place = new Vector3(200, profile.ComputeAltitude(20_000) - 100, Guidance.AimPointZ - 20_000);
        guidance.ComputeGuidanceSolution(place, 150 * new Vector3(0, -profile.tanBeta, 1), profile, HAC.NominalLeft, 0, 0, null);

        Assert.Equal(-4.392f, guidance.unscaledBankCmd, 0.001f);
        Assert.Equal(1.61f, guidance.nzCommand, 0.01f);
    }

    [Fact]
    public void ApproachesStartOnTheProfileUnlessTheSpeedbrakeIsStuckOpen()
    {
        var (final, position, _) = Start(turn: 0);
        Assert.Equal(CAPT, final.taemPhase);
        Assert.InRange(MathF.Abs(position.X), 50, 150);
        // The range of 43,250 ends at the aim point, not at z = 0, which is why z is 6,500 further
        // out.
        Assert.Equal((profile.ComputeAltitude(43_250), -49_750), (position.Y, position.Z));

        var (full, place, velocity) = Start(turn: 270);
        var toEntry = OnSpiral(HAC.NominalLeft, 270) - place.XZ;
        Assert.Equal(ACQ, full.taemPhase);
        Assert.Equal(1, Vector2.Dot(toEntry.Normalized, velocity.XZ.Normalized), 1e-4f);
        // The distance is converted from feet to metres before the division, giving about 35
        // seconds of flight to the entry of the cone.
        Assert.Equal(35, toEntry.Length() * Units.MetresPerFoot / velocity.Length(), 4f);

        // The setting is global and is read while an approach is being set up, so it comes after
        // the other starts; they would begin 7,000 higher too.
        QVState.global.settings.newFlight.failures.stuckSpeedbrake.value = EStuckSpeedbrake.STUCK_OPEN;
        Assert.Equal(position.Y + 7000, Start(turn: 0).Position.Y);

        static (Guidance Guidance, Vector3 Position, Vector3 Velocity) Start(float turn)
        {
            var runway = new SceneObject("Runway").Transform;
            var navigation =
                new Navigation(HAC.NominalLeft, turn, runway, runway, new DateTime(2026, 1, 15), 28.6f, -80.7f, null, 0);
            navigation.initializeVehicle(out var position, out _, out var velocity);
            return (navigation.mGuidance, position, velocity);
        }
    }

    [Fact]
    public void NavigationReadsAnAttitudeOfAnyLengthByItsDirection()
    {
        var runway = new SceneObject("Runway").Transform;
        var navigation = new Navigation(HAC.NominalLeft, 0, runway, runway, new DateTime(2026, 1, 15), 28.6f, -80.7f, null, 0);
        var air = new TAVO.AirData(TAVO.AirData.Rho0, TAVO.AirData.P0, TAVO.AirData.T0);
        // A length of 1e-15 has a square of 1e-30, which a float still holds. Treating such a
        // quaternion as zero would lose the heading.
        foreach (float length in new[] { 1, 1e-15f })
        {
            navigation.Compute(new(0, 1000, -20_000), new(0, 0, 100), 100, Quaternion.Euler(0, 90, 0) * length, air);
            Assert.Equal(90, navigation.AttitudeDirection.heading, 0.01f);
            Assert.Equal(navigation.AttitudeDirection, navigation.BiasedAttitudeDirection);
        }
    }

    [Fact]
    public void AttitudeAndItsRatesReadAsAPilotExpects()
    {
        var attitude = AttitudeDirection.FromOrientation(Quaternion.Euler(-10, 350, -30));
        // Roll and pitch come out with the opposite sign to the Euler angles, while the heading
        // keeps its value.
        Assert.Equal(0, Vector3.Distance(new(30, 10, 350), new(attitude.roll, attitude.pitch, attitude.heading)), 0.01f);
        // The first attitude is the newer one. Differences take the short way round: 179 - (-179)
        // = 358 becomes -2, and over half a second -4; 1 - 359 becomes 2, then 4.
        Assert.Equal(new Vector3(-4, 2, 4), AutoPilot.ComputeAttitudeRates(new(179, 1, 1), new(-179, 0, 359), 0.5f));
    }

    [Fact]
    public void TheRunwayInUseChangesOnlyWhenOneMarkerIsLeft()
    {
        var first = new SceneObject("First").Add<QVSceneRunwayReference>();
        var second = new SceneObject("Second").Add<QVSceneRunwayReference>();
        new SceneObject("Other kind").Add<QVNavigationReferenceFrame>();
        Assert.Same(first.Transform, QVSceneRunwayReference.current);

        first.enabled = false;
        Assert.Same(second.Transform, QVSceneRunwayReference.current);
        second.enabled = false;
        // Disabling the last marker does not clear the current runway, so it can refer to a
        // disabled object.
        Assert.Same(second.Transform, QVSceneRunwayReference.current);
    }

    /// <summary>
    /// The spiral is relative to the cone's centre; adding that gives runway coordinates.
    /// </summary>
    static Vector2 OnSpiral(HAC cone, float psi) => cone.Center + cone.ComputeSpiral(psi).XY;
}
