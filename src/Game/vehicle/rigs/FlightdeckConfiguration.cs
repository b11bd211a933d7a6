namespace TAVO;

/// <summary>The cockpit's moving parts, seat by seat.</summary>
public sealed class FlightdeckConfiguration : SceneBehaviour
{
    public FlightdeckSide leftSide = new(), rightSide = new();
}
