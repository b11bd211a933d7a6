using System.Diagnostics;

namespace Velmora.Engine;

/// <summary>Where the clocks get the time from.</summary>
public interface ITimeSource
{
    /// <summary>From any fixed moment; never runs backward.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }
}
