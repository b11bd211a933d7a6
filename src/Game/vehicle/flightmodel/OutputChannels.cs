namespace TAVO;

/// <summary>What the flight model shows of itself to the visible vehicle, the displays and the recorder.</summary>
public sealed class OutputChannels
{
    /// <summary>Degrees; a positive elevon has its trailing edge up.</summary>
    public float LeftElevonDeflection, RightElevonDeflection, LeftRudderDeflection, RightRudderDeflection;

    public AttitudeDirection Attitude;

    /// <summary>Radar altitude near the ground, otherwise the height above the runway.</summary>
    public float AltitudeFt;

    public float EquivalentAirspeedKts;

    /// <summary>Feet above the glide slope.</summary>
    public float GlideslopeError;

    /// <summary>Feet outside the heading alignment cone; 0 while not turning on it.</summary>
    public float HacRadiusError;

    public TAEM_PHASE TaemPhase;

    /// <summary>The cockpit lever's rotation, radians.</summary>
    public float speedbrakeLever;

    public Quaternion stick = Quaternion.Identity;
}
