/*
 * Holds a clock that starts at zero and moves only through Advance; UtcNow adds the same seconds
 * to the start, so both readings agree.
 */
namespace Velmora.Engine;

/// <summary>Time that passes only when told to.</summary>
public sealed class ManualTime(DateTime start) : ITimeSource
{
    public static readonly DateTime DefaultStart = new(2024, 6, 21, 17, 0, 0, DateTimeKind.Utc);

    public double Seconds { get; private set; }
    public DateTime UtcNow => start.AddSeconds(Seconds);

    public void Advance(double seconds) => Seconds += seconds;
}
