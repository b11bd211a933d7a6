/*
 * Checks the pitch, loudness, dullness and side that SoundPath works out from a source's offset
 * and velocity.
 */
namespace Velmora.Game.Tests.Sound;

public class SoundPathTests
{
    /// <summary>
    /// Receding at 100 m/s gives 343.3 / 443.3 = 0.774, so 1000 Hz becomes 774. Approaching at the
    /// speed of sound would divide by zero and is held at 8 times; at no distance there is no
    /// direction and so no shift.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 774, 0.667f, 1000)]
    [InlineData(1000, -100, 1411, 0.333f, 400)]
    [InlineData(10, -343.3f, 8000, 1, 20000)]
    [InlineData(0, 100, 1000, 1, 20000)]
    public void DistanceDullsAndSpeedShiftsAKilohertzTone(float metres, float receding, float hertz, float volume, float cutoff)
    {
        SoundPath path = SoundPath.Across(metres * Vector3.UnitZ, receding * Vector3.UnitZ, Vector3.UnitX);
        Assert.Equal(hertz, 1000 * path.Doppler, 0.5f);
        Assert.Equal(volume, path.Attenuation, 1e-3f);
        Assert.Equal((cutoff, 0), (path.Cutoff, path.Pan));
    }

    [Theory]
    [InlineData(-300, 100, -0.949f)]
    [InlineData(300, 100, 0.949f)]
    [InlineData(300, 0, 0)]
    public void AFlybyCrossesFromOneEarToTheOther(float alongPath, float speed, float pan)
    {
        // The pan is the share of the offset along the path: 300 / √(300² + 100²) = 0.949. Without
        // speed there is no path, and the sound stays in the middle.
        Vector3 offset = new(alongPath, 0, 100), velocity = speed * Vector3.UnitX;
        Assert.Equal(pan, SoundPath.Across(offset, velocity, SoundPath.FlybyAxis(offset, velocity)).Pan, 1e-3f);
    }
}
