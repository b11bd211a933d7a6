using Velmora.Bake.Sound;

namespace Velmora.Bake.Tests;

public class ResamplerTests
{
    /// <summary>
    /// A tone below the source's Nyquist frequency comes out as the same tone at the new rate: an image of it, or a ripple
    /// of its level, would show as a difference from the ideal sine.
    /// </summary>
    [Theory]
    [InlineData(16000, 48000, 1000)]
    [InlineData(16000, 48000, 6000)]
    [InlineData(16000, 48000, 7100)]
    [InlineData(32000, 48000, 14000)]
    [InlineData(22050, 48000, 9000)]
    public void AToneComesOutPureAtTheHigherRate(int fromRate, int toRate, double hertz)
    {
        const double seconds = 1, amplitude = 0.5;
        float[] source = Sine(fromRate, seconds, hertz, amplitude);
        float[] raised = Resampler.Resample(source, 1, fromRate, toRate);
        Assert.Equal((int)(seconds * toRate), raised.Length);

        // The filter's reach at either end sees the silence beyond the clip.
        int margin = toRate / 50;
        float[] ideal = Sine(toRate, seconds, hertz, amplitude);
        double error = 0, power = 0;
        for (int i = margin; i < raised.Length - margin; i++)
        {
            error += Math.Pow(raised[i] - ideal[i], 2);
            power += ideal[i] * ideal[i];
        }
        Assert.InRange(10 * Math.Log10(error / power), double.NegativeInfinity, -90);
    }

    [Fact]
    public void StereoChannelsStayApart()
    {
        float[] tone = Sine(16000, 0.1, 1000, 0.5);
        float[] raised = Resampler.Resample([.. tone.SelectMany(sample => new[] { sample, 0f })], 2, 16000, 48000);
        Assert.Equal(Resampler.Resample(tone, 1, 16000, 48000), raised.Where((_, i) => i % 2 == 0));
        Assert.All(raised.Where((_, i) => i % 2 == 1), sample => Assert.Equal(0, sample));
    }

    static float[] Sine(int rate, double seconds, double hertz, double amplitude) =>
        [.. Enumerable.Range(0, (int)(seconds * rate)).Select(i => (float)(amplitude * Math.Sin(Math.Tau * hertz * i / rate)))];
}
