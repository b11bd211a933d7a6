namespace TAVO;

/// <summary>The moving parts at one seat.</summary>
public sealed class FlightdeckSide
{
    public Transform? controlStick, speedbrakeLever, attitudeDirectionIndicator;
}
