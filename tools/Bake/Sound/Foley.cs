namespace Velmora.Bake.Sound;

/// <summary>The ingredients of the effects. Every use draws fresh randomness from one seed.</summary>
sealed class Foley(int seed)
{
    /// <summary>The modes of a thick plate, as multiples of its lowest.</summary>
    static readonly double[] PlateModes = [1, 1.59, 2.14, 2.65, 3.6, 4.83, 6.27, 8.1];

    readonly Random random = new(seed);

    public Signal Noise(double seconds) => Signal.Noise(seconds, random);

    /// <summary>A smooth random value between -1 and 1 that takes a new direction so many times a second.</summary>
    public Func<double, double> Wander(double perSecond)
    {
        double[] knots = [.. Enumerable.Range(0, 1024).Select(_ => 2 * random.NextDouble() - 1)];
        return time =>
        {
            int knot = (int)(time * perSecond);
            double between = Scalar.SmoothStep(0, 1, time * perSecond - knot);
            return double.Lerp(knots[knot % knots.Length], knots[(knot + 1) % knots.Length], between);
        };
    }

    /// <summary>A factor that wanders around 1, by up to the given share.</summary>
    public Func<double, double> Flutter(double perSecond, double depth)
    {
        Func<double, double> wander = Wander(perSecond);
        return time => 1 + depth * wander(time);
    }

    /// <summary>A band of noise whose pitch and strength rise and fall together, as with gusts.</summary>
    public Signal Gusting(double seconds, double hertz, double q, double perSecond, double depth)
    {
        Func<double, double> gust = Wander(perSecond);
        return Noise(seconds)
            .BandPass(time => hertz * (1 + 0.3 * depth * gust(time)), q).LowPass(Math.Min(4 * hertz, 9000))
            .Shape(time => 1 + depth * gust(time));
    }

    /// <summary>Separate ticks, most of them faint: grit, sparks, snapping cloth.</summary>
    public Signal Crackle(double seconds, double perSecond, double hertz) => Signal
        .Of(seconds, _ => random.NextDouble() < perSecond / Signal.Rate ? Math.Pow(2 * random.NextDouble() - 1, 3) : 0)
        .BandPass(hertz, 1.2).LowPass(3 * hertz);

    /// <summary>A blow on something big and dull: a falling tone with a puff of noise.</summary>
    public Signal Thump(double hertz, double decay) => Signal
        .Tone(6 * decay, time => hertz * (1 + Math.Exp(-3 * time / decay)), 1, 0.35, 0.12).Burst(0.003, decay)
        .Layer(-21, Noise(3 * decay).LowPass(7 * hertz).Burst(0.002, decay / 2.5));

    /// <summary>A blow on metal.</summary>
    public Signal Clank(double hertz, double decay)
    {
        Signal clank = Signal.Silence(7 * decay);
        foreach (double mode in PlateModes)
            clank.Ring(0, hertz * mode * (0.98 + 0.04 * random.NextDouble()),
                decay / Math.Sqrt(mode), (0.5 + random.NextDouble()) / (1 + mode));
        return clank.Layer(-14, Noise(0.03).BandPass(5 * hertz, 0.8).Burst(0.0005, 0.006)).Fade(0.0005, decay);
    }

    /// <summary>A small explosive charge.</summary>
    public Signal Bang(double hertz) =>
        Thump(hertz, 0.09).Layer(-9, Noise(0.25).BandPass(1100, 0.5).LowPass(6000).Burst(0.0005, 0.03));

    /// <summary>Heavy cloth flogging in the airflow.</summary>
    public Signal Flapping(double seconds, Func<double, double> flapsPerSecond)
    {
        Func<double, double> unevenness = Flutter(9, 0.45), strength = Flutter(14, 0.7);
        double flaps = 0;
        return Noise(seconds).BandPass(520, 0.6).LowPass(3800).Shape(time =>
        {
            flaps += flapsPerSecond(time) * unevenness(time) / Signal.Rate;
            return strength(time) * (0.15 + Math.Min(20 * (flaps % 1), 1) * Math.Exp(-5 * (flaps % 1)));
        });
    }
}
