using System.Diagnostics;

namespace Velmora.Workbench.Benchmarks;

/// <summary>Times of repeated runs of one thing, in milliseconds.</summary>
sealed class Samples
{
    readonly List<double> milliseconds = [];

    public double Median => Sorted[Sorted.Length / 2];
    public double Worst => Sorted[^1];
    public double First => milliseconds[0];

    /// <summary>Of all but the first, which also pays for compiling what it runs.</summary>
    public double MedianAfterFirst => milliseconds.Skip(1).Order().ElementAt((milliseconds.Count - 1) / 2);

    double[] Sorted => [.. milliseconds.Order()];

    public static Samples Of(int times, Action run)
    {
        var samples = new Samples();
        for (int i = 0; i < times; i++)
            samples.Time(run);
        return samples;
    }

    public void Time(Action run)
    {
        long start = Stopwatch.GetTimestamp();
        run();
        milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
