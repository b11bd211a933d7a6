using System.Diagnostics;

namespace Velmora.Engine;

/// <summary>Where the clocks get the time from.</summary>
public interface ITimeSource
{
    /// <summary>From any fixed moment; never runs backward.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }
}

public sealed class SystemTime : ITimeSource
{
    readonly Stopwatch watch = Stopwatch.StartNew();

    public double Seconds => watch.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>Time that passes only when told to.</summary>
public sealed class ManualTime(DateTime start) : ITimeSource
{
    public static readonly DateTime DefaultStart = new(2024, 6, 21, 17, 0, 0, DateTimeKind.Utc);

    public ManualTime() : this(DefaultStart) { }

    public double Seconds { get; private set; }
    public DateTime UtcNow => start.AddSeconds(Seconds);

    public void Advance(double seconds) => Seconds += seconds;
}
