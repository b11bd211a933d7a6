/*
 * Turns a sound into the power at each frequency, so that a test can compare bands. PowerOf cuts
 * the samples into half-overlapping windows, has Transform turn each into its spectrum and adds up
 * the squared magnitudes; BinOf finds a frequency's place in the result. The sum grows with the
 * number of windows, so compare shares of one result and not bare values.
 */
using System.Numerics;

namespace Velmora.Game.Tests.Sound;

/// <summary>The power spectrum of a sound, averaged over overlapping Hann windows.</summary>
static class PowerByFrequency
{
    /// <summary>
    /// Must be a power of two, as Transform halves its way through the array.
    /// </summary>
    public const int Size = 4096;

    /// <summary>
    /// Rounds up, so the bin is never below the frequency: 12500 Hz at a rate of 48000 is 1066.7,
    /// hence bin 1067.
    /// </summary>
    public static int BinOf(double hertz, int sampleRate) => (int)Math.Ceiling(hertz * Size / sampleRate);

    /// <summary>The power in each bin from 0 to the Nyquist frequency; a sound shorter than a window is padded.</summary>
    public static double[] PowerOf(double[] samples)
    {
        double[] power = new double[Size / 2 + 1];
        Complex[] window = new Complex[Size];
        // The first window is taken even if the sound is shorter. Later ones must fit whole: 7000
        // samples give windows at 0 and 2048, and those from 6144 on are left out.
        for (int start = 0; start == 0 || start + Size <= samples.Length; start += Size / 2)
        {
            for (int i = 0; i < Size; i++)
                window[i] = start + i < samples.Length ? samples[start + i] * (0.5 - 0.5 * Math.Cos(Math.Tau * i / Size)) : 0;
            Transform(window);
            for (int bin = 0; bin < power.Length; bin++) power[bin] += window[bin].Magnitude * window[bin].Magnitude;
        }
        return power;
    }

    /// <summary>The discrete Fourier transform in place, radix 2.</summary>
    static void Transform(Complex[] values)
    {
        // Puts the values in bit-reversed order, which the merging below needs. j is i with its
        // bits reversed, so among 8 values 1 changes places with 4; i < j keeps a pair from being
        // swapped back.
        for (int i = 1, j = 0; i < values.Length; i++)
        {
            int bit = values.Length >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (values[i], values[j]) = (values[j], values[i]);
        }
        for (int length = 2; length <= values.Length; length <<= 1)
        {
            Complex turn = Complex.FromPolarCoordinates(1, -Math.Tau / length);
            for (int start = 0; start < values.Length; start += length)
            {
                Complex factor = 1;
                for (int k = 0; k < length / 2; k++, factor *= turn)
                {
                    // Both values are read before either place is overwritten, which lets the
                    // transform work in place.
                    Complex even = values[start + k], odd = values[start + k + length / 2] * factor;
                    (values[start + k], values[start + k + length / 2]) = (even + odd, even - odd);
                }
            }
        }
    }
}
