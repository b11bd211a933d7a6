/*
 * Checks the atmosphere model against numerical integration, physical limits and known values,
 * then checks the lit scene that uses it. Most tests call the static Scatter functions directly
 * with positions measured from the planet's centre. The last one builds a PlanetStage, turns its
 * sun and reads the light the terrain derives. Toward turns an elevation into the direction used
 * by both kinds.
 */
using com.tavo.Rendering;

namespace Velmora.Game.Tests.World;

public class ScatteringTests
{
    static readonly Vector3 SeaLevel = new(0, Scatter.Rg, 0), Orbit = new(0, Scatter.Rg + 400_000, 0);

    /// <summary>
    /// Positive pitch looks down, hence the minus sign: 90 gives straight up, 0 the horizon and -90
    /// straight down.
    /// </summary>
    static Vector3 Toward(float elevation) => Quaternion.Euler(-elevation, 0, 0) * Vector3.Forward;

    [Fact]
    public void ZenithTransmittanceAtSeaLevel()
    {
        var transmittance = Scatter.computeAttenuationSky(SeaLevel, Vector3.Up);
        Assert.True(Vector3.Distance(new(0.929f, 0.902f, 0.838f), transmittance) < 0.001f, $"{transmittance}");
    }

    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    [InlineData(5)]
    public void ClosedFormAgreesWithWalkingTheRay(float elevation)
    {
        double depth = 0;
        // Takes the middle of each 50 m piece, starting at 25, until the ray is far above the air.
        for (double along = 25; along < 1e6; along += 50)
        {
            // Worked in doubles because a float at the planet's radius is too coarse for small
            // changes in height.
            double height = ((double3)SeaLevel + (double3)Toward(elevation) * along).Length() - Scatter.Rg;
            // Adds up optical depth for the blue channel alone; the negative logarithm of the blue
            // transmittance is the same quantity.
            depth += 50 * (Scatter.Kr.Z * Math.Exp(-height / Scatter.Hrayleigh) + Scatter.Kme * Math.Exp(-height / Scatter.Hmie));
        }
        // The straightened height profile overstates the air on slanting rays.
        Assert.InRange(-Math.Log(Scatter.computeAttenuationSky(SeaLevel, Toward(elevation)).Z) / depth, 0.98, 1.6);
    }

    /// <summary>
    /// Air and haze scatter in the same measure: over the whole sphere each phase function sums to 2, twice the total of
    /// the normalised Rayleigh and Cornette-Shanks functions, however sharply the haze favours the forward direction.
    /// </summary>
    [Fact]
    public void BothPhaseFunctionsSpreadTheSameLightOverTheSphere()
    {
        const int Steps = 100_000;
        double rayleigh = 0, mie = 0;
        for (int i = 0; i < Steps; i++)
        {
            // Samples the cosine of the scattering angle at the middle of equal steps from -1 to
            // 1.
            var phase = Scatter.phase((float)(-1 + (i + 0.5) * 2 / Steps));
            (rayleigh, mie) = (rayleigh + phase.X, mie + phase.Y);
        }
        // Each step covers 2 / Steps of the cosine and a full turn of 2 pi about the axis,
        // together 4 pi / Steps.
        double solidAngle = 4 * Math.PI / Steps;
        Assert.Equal(2, rayleigh * solidAngle, 1e-3);
        Assert.Equal(2, mie * solidAngle, 1e-3);
        // Forward against backward haze: ((1 + g) / (1 - g))^3 for the asymmetry g = 0.85.
        Assert.Equal(Math.Pow(1.85 / 0.15, 3), Scatter.phase(1).Y / Scatter.phase(-1).Y, 0.5);
    }

    [Fact]
    public void SunlightFadesWithoutAGapFromNoonToMidnight()
    {
        // One degree a step: 0 is the zenith, 90 the horizon and 180 straight down.
        float[] red = [.. Enumerable.Range(0, 181).Select(step => Scatter.computeAttenuationSky(SeaLevel, Toward(90 - step)).X)];
        // Compares neighbours, so each value may exceed the one before by rounding only.
        Assert.All(red.Zip(red.Skip(1)), pair => Assert.InRange(pair.Second, 0, pair.First + 1e-4f));
        // At step 100 the sun is 10 degrees below the horizon and fully blocked.
        Assert.Equal(0, red[100], 1e-6);
    }

    [Fact]
    public void SpaceIsClearAndBlackAndTheAirBelowIsBlue()
    {
        Assert.Equal(Vector3.One, Scatter.computeAttenuationSky(Orbit, Toward(10)));
        Assert.Equal(Vector3.Zero, Scatter.computeScatterSky(Orbit, Vector3.Up, Vector3.Up));

        var down = Scatter.computeAtmosphereGround(Orbit, SeaLevel, Vector3.Up);
        // Looking straight down crosses the same column of air as the zenith ray from the ground,
        // hence the same 0.838 for blue.
        Assert.Equal(0.838, down.attenuation.Z, 0.002);
        Assert.Equal(0.838, down.sunlight.Z, 0.002);
        Assert.True(down.scatter.Z > down.scatter.Y && down.scatter.Y > down.scatter.X);
    }

    [Fact]
    public void SceneIsLitByDayAndDarkByNight()
    {
        using var stage = new PlanetStage(path => PlanetStage.LevelOf(path) == 0);
        var (terrain, place) = (stage.Terrain, stage.LookFrom(28.6, -80.7, 100));
        var toScene = stage.Frame.fixedToSceneWorldRotation;

        // The light travels away from the sun, so the direction toward it is negated.
        terrain.sunDirection.Rotation = Quaternion.LookRotation(-Toward(20));
        terrain.SampleAtmosphericLightAt(place, toScene, out _, out _);
        Assert.InRange(terrain.sunLight.color.R, 0.9, 1);
        // Forward faces the sun and Back faces away from it.
        Assert.True(terrain.GatherAmbientLight(Vector3.Forward).X > 3 * terrain.GatherAmbientLight(Vector3.Back).X);
        Assert.True(terrain.GatherAmbientLight(Vector3.Up).Z > 10 * terrain.GatherAmbientLight(Vector3.Down).Z);

        terrain.ComputeScattering(place, place + new double3(0, 300, 0), toScene, out var scatter, out var attenuation);
        // At 300 m the air is ignored altogether, which gives exactly no scatter and full
        // transmittance; at 5000 m it must show.
        Assert.Equal((Vector3.Zero, Vector3.One), (scatter, attenuation));
        terrain.ComputeScattering(place, place + new double3(0, 5000, 0), toScene, out scatter, out attenuation);
        Assert.True(scatter.Z > 0.1f && attenuation.Z < 0.9f);

        // Now 40 degrees below the horizon, where no direct or scattered light may remain.
        terrain.sunDirection.Rotation = Quaternion.LookRotation(-Toward(-40));
        terrain.SampleAtmosphericLightAt(place, toScene, out var allLight, out _);
        Assert.False(terrain.sunLight.IsShining);
        Assert.Equal(0, allLight.Length(), 1e-6);
    }
}
