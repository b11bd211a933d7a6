using System.Diagnostics;

namespace Velmora.Workbench.Benchmarks;

/// <summary>Times of repeated runs of one thing, in milliseconds.</summary>
sealed class Samples
{
    readonly List<double> milliseconds = [];

    public double Median => Sorted[Sorted.Length / 2];
    public double Worst => Sorted[^1];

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
