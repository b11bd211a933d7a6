/*
 * Places the sun and moon at known moments and compares them with expected directions, angles and
 * distances. The constructor builds a world with a WGS84 reference frame and hands the sky its
 * transforms and a position. A test then sets the time in UTC ticks with a half-life, and steps
 * the host so that the transforms follow.
 */
using com.tavo.Geodesy;

namespace Velmora.Game.Tests.Weather;

public sealed class AstronomyTests : IDisposable
{
    static readonly DateTime Midsummer = new(2024, 6, 21, 20, 0, 0), Eclipse = new(2024, 4, 8, 18, 21, 0);

    readonly HeadlessHost host = new();
    readonly Astronomy sky;

    public AstronomyTests()
    {
        SceneObject world = new("World");
        GeoidAsset planet = new() { semiMajorAxis = Geoid.WGS84.a, semiMinorAxis = Geoid.WGS84.b };
        world.Add(new FixedReferenceFrame { geoidAsset = planet });
        SceneObject moonPivot = world.Child("Moon pivot");
        sky = world.Add(new Astronomy
        {
            sunObject = world.Child("Sun").Transform,
            sunRing = world.Child("Ring").Transform,
            moonRotation = moonPivot.Transform,
            moonObject = moonPivot.Child("Moon").Transform,
        });
        sky.SetPosition(-117.88f, 34.9f, false);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheMidsummerSunStandsHighInTheSouth()
    {
        sky.SetTimeTicksUTC(Midsummer.Ticks, 0);
        host.Step();
        Vector3 toSun = sky.GetSunDirection(Midsummer.Ticks);
        // The axes are east, up and north: 0.9706 up is an elevation of about 76 degrees, and the
        // negative z leans south.
        Assert.InRange(Vector3.Distance(new(0.1451f, 0.9706f, -0.1922f), toSun), 0, 1e-3f);
        Assert.InRange(Vector3.Distance(-sky.sunObject.Forward, toSun), 0, 1e-5f);
        // The tilt is a sine: 0.3977 belongs to about 23.4 degrees, the sun's declination at
        // midsummer.
        Assert.Equal(0.3977f, Astronomy.tilt, 1e-4f);
    }

    [Fact]
    public void SunAndMoonMeetAtTheEclipseOf2024()
    {
        // Time counts in seconds from the start of 2001. Equal angles about the z axis mean that
        // both bodies share a right ascension.
        sky.ComputeKepler((Eclipse - new DateTime(2001, 1, 1)).TotalSeconds, out double3 sun, out double3 moon);
        Assert.Equal(19.41, double.RadiansToDegrees(Math.Atan2(sun.y, sun.x)), 0.01);
        Assert.Equal(19.41, double.RadiansToDegrees(Math.Atan2(moon.y, moon.x)), 0.01);
        Assert.Equal(359_516, moon.Length() / 1000, 1.0);

        sky.SetTimeTicksUTC(Eclipse.Ticks, 0);
        host.Step();
        Vector3 shown = sky.moonObject.Position;
        Assert.InRange(Vector3.Angle(shown, sky.GetSunDirection(Eclipse.Ticks)), 0, 0.5f);

        // Computing again without a new time must leave the moon in place.
        sky.xCompute();
        sky.UpdateAstronomy();
        Assert.InRange(Vector3.Distance(shown, sky.moonObject.Position), 0, 1);
    }

    [Fact]
    public void AChangeOfTimeIsHalfMadeAfterItsHalfLife()
    {
        sky.SetTimeTicksUTC(Midsummer.Ticks, 0.25f);
        host.StepSeconds(0.25f);
        Assert.Equal(0.3977f / 2, Astronomy.tilt, 1e-3f);
    }
}
