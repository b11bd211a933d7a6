/*
 * Reads Seconds from a running stopwatch, unaffected by system clock changes, and UtcNow from the
 * system clock.
 */
using System.Diagnostics;

namespace Velmora.Engine;

public sealed class SystemTime : ITimeSource
{
    readonly Stopwatch watch = Stopwatch.StartNew();

    public double Seconds => watch.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;
}
