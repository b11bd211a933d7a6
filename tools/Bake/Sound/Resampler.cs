namespace Velmora.Bake.Sound;

/// <summary>
/// Raises the sample rate of a sound through a windowed-sinc low-pass, so that nothing is added above the sound's own
/// Nyquist frequency: played at the output's rate, a clip recorded at a lower one shows no mirror images of itself.
/// </summary>
static class Resampler
{
    /// <summary>The share of the source's Nyquist frequency that passes unchanged; the filter falls off above it.</summary>
    const double Passband = 0.9;

    /// <summary>A Kaiser window of this shape keeps the stopband more than 100 dB down.</summary>
    const double KaiserBeta = 10.06;

    /// <summary>Filter taps, for each phase, on either side of the centre. Enough for a transition of a tenth of the band.</summary>
    const int HalfTaps = 64;

    /// <summary>
    /// Interleaved samples of the given number of channels, from one rate to a higher or the same one. A periodic sound is
    /// one turn of a loop, which continues at its start beyond its end; otherwise silence lies beyond either end.
    /// </summary>
    public static float[] Resample(ReadOnlySpan<float> samples, int channels, int fromRate, int toRate, bool periodic = false)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(fromRate, toRate);
        if (fromRate == toRate) return samples.ToArray();
        int divisor = (int)System.Numerics.BigInteger.GreatestCommonDivisor(fromRate, toRate);
        int up = toRate / divisor, down = fromRate / divisor;
        double[,] taps = Taps(up);

        // Each channel by itself, with what lies beyond either end placed around it.
        int inFrames = samples.Length / channels, outFrames = (int)((long)inFrames * up / down);
        float[] result = new float[outFrames * channels];
        double[] padded = new double[inFrames + 2 * HalfTaps];
        for (int channel = 0; channel < channels; channel++)
        {
            for (int i = 0; i < padded.Length; i++)
            {
                int frame = i - HalfTaps;
                if (periodic) frame = (frame % inFrames + inFrames) % inFrames;
                padded[i] = (uint)frame < (uint)inFrames ? samples[frame * channels + channel] : 0;
            }
            for (int frame = 0; frame < outFrames; frame++)
            {
                // The output frame lies at input frame (frame * down) / up: a whole part and a phase of 1/up.
                long position = (long)frame * down;
                int first = (int)(position / up) + 1, phase = (int)(position % up);
                double sum = 0;
                for (int k = 0; k < 2 * HalfTaps; k++) sum += taps[phase, k] * padded[first + k];
                result[frame * channels + channel] = (float)sum;
            }
        }
        return result;
    }

    /// <summary>
    /// For each phase p of 1/<paramref name="up"/> of an input frame, the weights of the input frames from
    /// -<see cref="HalfTaps"/> + 1 to <see cref="HalfTaps"/> around the one before the output frame.
    /// </summary>
    static double[,] Taps(int up)
    {
        // As a share of the source's Nyquist frequency: halfway through the fall, which ends at the Nyquist frequency.
        double cutoff = (1 + Passband) / 2;
        double[,] taps = new double[up, 2 * HalfTaps];
        for (int phase = 0; phase < up; phase++)
        {
            double offset = (double)phase / up;
            for (int k = -HalfTaps + 1; k <= HalfTaps; k++)
            {
                // Distance from the output frame to input frame k, in input frames.
                double distance = k - offset;
                double window = Kaiser(distance / (HalfTaps + 1));
                taps[phase, k + HalfTaps - 1] = cutoff * Sinc(cutoff * distance) * window;
            }
        }
        return taps;
    }

    static double Sinc(double x) => x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);

    static double Kaiser(double x) => Math.Abs(x) >= 1 ? 0 : BesselI0(KaiserBeta * Math.Sqrt(1 - x * x)) / BesselI0(KaiserBeta);

    /// <summary>The modified Bessel function of the first kind and order zero, by its power series.</summary>
    static double BesselI0(double x)
    {
        double sum = 1, term = 1, quarterSquare = x * x / 4;
        for (int k = 1; term > 1e-12 * sum; k++)
        {
            term *= quarterSquare / (k * k);
            sum += term;
        }
        return sum;
    }
}
