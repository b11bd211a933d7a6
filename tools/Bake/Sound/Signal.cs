namespace Velmora.Bake.Sound;

/// <summary>One channel of sound in the making. Its operations change it in place and chain; times are seconds.</summary>
sealed class Signal(float[] samples)
{
    /// <summary>The rate at which sounds are made, per second; they are raised to the mix's when they are written.</summary>
    public const int Rate = 32000;

    /// <summary>How much longer than its loop a signal must be for <see cref="Looped"/>.</summary>
    public const double LoopOverlap = 1;

    const double Butterworth = 0.7071;

    public float[] Samples => samples;
    public double Seconds => (double)samples.Length / Rate;
    public double Rms => Math.Sqrt(samples.Average(sample => (double)sample * sample));
    public double Peak => samples.Max(MathF.Abs);

    public static int IndexAt(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    public static Signal Silence(double seconds) => new(new float[IndexAt(seconds)]);

    public static Signal Of(double seconds, Func<double, double> valueAt)
    {
        Signal signal = Silence(seconds);
        for (int i = 0; i < signal.Samples.Length; i++) signal.Samples[i] = (float)valueAt((double)i / Rate);
        return signal;
    }

    public static Signal Noise(double seconds, Random random) => Of(seconds, _ => 2 * random.NextDouble() - 1);

    /// <summary>A gliding tone with the given strengths of its harmonics.</summary>
    public static Signal Tone(double seconds, Func<double, double> hertzAt, params double[] harmonics)
    {
        double phase = 0;
        return Of(seconds, time =>
        {
            phase += Math.Tau * hertzAt(time) / Rate;
            double sum = 0;
            for (int k = 0; k < harmonics.Length; k++) sum += harmonics[k] * Math.Sin((k + 1) * phase);
            return sum;
        });
    }

    /// <summary>Adds a sine that dies away: one mode of something struck. It falls by 1/e in <paramref name="decay"/>.</summary>
    public Signal Ring(double at, double hertz, double decay, double amplitude, double attack = 0.001)
    {
        const double audibleDecays = 9;
        Complex turn = Complex.FromPolarCoordinates(Math.Exp(-1 / (decay * Rate)), Math.Tau * hertz / Rate), value = amplitude;
        int start = IndexAt(at), count = Math.Min(IndexAt(audibleDecays * decay), samples.Length - start);
        for (int i = 0; i < count; i++, value *= turn)
            samples[start + i] += (float)(value.Imaginary * Math.Min(i / (attack * Rate), 1));
        return this;
    }

    public Signal Add(Signal other, double gain = 1, double at = 0)
    {
        int start = IndexAt(at), count = Math.Min(other.Samples.Length, samples.Length - start);
        for (int i = 0; i < count; i++) samples[start + i] += (float)gain * other.Samples[i];
        return this;
    }

    /// <summary>Adds a layer at a level of its own: its RMS in decibels.</summary>
    public Signal Layer(double decibels, Signal other, double at = 0) => Add(other, Gain(decibels) / other.Rms, at);

    public Signal Shape(Func<double, double> gainAt)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= (float)gainAt((double)i / Rate);
        return this;
    }

    public Signal Scale(double gain) => Shape(_ => gain);

    public Signal Fade(double rise, double fall) =>
        Shape(time => Scalar.SmoothStep(0, rise, time) * Scalar.SmoothStep(0, fall, Seconds - time));

    /// <summary>A quick rise and an exponential decay.</summary>
    public Signal Burst(double rise, double decay) => Shape(time => Math.Exp(-time / decay)).Fade(rise, decay);

    public Signal LowPass(double hertz) => Filter(_ => hertz, Butterworth, low: 1, band: 0, high: 0);

    public Signal HighPass(double hertz) => Filter(_ => hertz, Butterworth, low: 0, band: 0, high: 1);

    public Signal BandPass(double hertz, double q) => BandPass(_ => hertz, q);

    public Signal BandPass(Func<double, double> hertzAt, double q) => Filter(hertzAt, q, low: 0, band: 1 / q, high: 0);

    /// <summary>
    /// Folds the last <see cref="LoopOverlap"/> into the start at equal power, which suits noise but not tones.
    /// </summary>
    public Signal Looped()
    {
        int overlap = IndexAt(LoopOverlap);
        float[] loop = samples[..^overlap];
        for (int i = 0; i < overlap; i++)
        {
            var (rising, falling) = MathF.SinCos(MathF.PI / 2 * i / overlap);
            loop[i] = rising * loop[i] + falling * samples[loop.Length + i];
        }
        return new(loop);
    }

    /// <summary>A loop in whose start rings on whatever sounded beyond its end.</summary>
    public Signal Wrapped(double seconds) => new Signal(samples[..IndexAt(seconds)]).Add(new(samples[IndexAt(seconds)..]));

    /// <summary>A two-pole state-variable filter, with the shares of its three outputs.</summary>
    Signal Filter(Func<double, double> hertzAt, double q, double low, double band, double high)
    {
        const int retuneEvery = 16;
        double tuning = 0, bandState = 0, lowState = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % retuneEvery == 0) tuning = Math.Tan(Math.PI * hertzAt((double)i / Rate) / Rate);
            double highs = (samples[i] - (1 / q + tuning) * bandState - lowState) / (1 + tuning * (1 / q + tuning));
            double mids = bandState + tuning * highs, lows = lowState + tuning * mids;
            (bandState, lowState) = (2 * mids - bandState, 2 * lows - lowState);
            samples[i] = (float)(low * lows + band * mids + high * highs);
        }
        return this;
    }
}
