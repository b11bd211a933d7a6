namespace TAVO;

/// <summary>Commands to the vehicle. The pilot has one copy and the autopilot another; both are changed in place.</summary>
public sealed class InputChannels
{
    /// <summary>Stick and pedals, -1 to 1; positive is right and nose up.</summary>
    public float Roll, Pitch, Yaw, Rudder;

    /// <summary>Fraction of full travel.</summary>
    public float Speedbrake;

    /// <summary>0 to 1.</summary>
    public float WheelbrakeLeft, WheelbrakeRight;

    /// <summary>-1 to 1.</summary>
    public float NoseWheelSteering;

    /// <summary>Requests; they stay set until the next flight is prepared.</summary>
    public bool ArmGear, DeployGear, ArmChute, DeployChute, JettisonChute;

    /// <summary>0 to 3; selects the actuators' rates.</summary>
    public int ActiveHydraulicsSystems = 3;
}
