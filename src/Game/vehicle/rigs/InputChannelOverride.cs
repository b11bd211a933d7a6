/*
 * Copies its public fields into the vehicle's input channels every frame, replacing whatever the
 * channels held. The channels object is fetched once, on creation, from the OrbiterImplementation.
 */
using TAVO;

/// <summary>A test rig that flies the vehicle by the values set on it, in place of the pilot.</summary>
public sealed class InputChannelOverride : SceneBehaviour
{
    public float Roll, Pitch, Yaw, Rudder, Speedbrake, WheelbrakeLeft, WheelbrakeRight;
    public bool ArmGear, DeployGear, ArmChute, DeployChute, JettisonChute;
    public int ActiveHydraulicsSystems = 3;

    InputChannels mInputChannels = null!;

    protected override void OnCreated() => mInputChannels = Require<OrbiterImplementation>().inputChannels;

    /// <summary>
    /// Values are written whether or not they changed, so a field left alone still holds its
    /// channel: axes at 0, switches at false, hydraulics at 3.
    /// </summary>
    protected override void OnFrame()
    {
        mInputChannels.Roll = Roll;
        mInputChannels.Pitch = Pitch;
        mInputChannels.Yaw = Yaw;
        mInputChannels.Rudder = Rudder;
        mInputChannels.Speedbrake = Speedbrake;
        mInputChannels.WheelbrakeLeft = WheelbrakeLeft;
        mInputChannels.WheelbrakeRight = WheelbrakeRight;
        mInputChannels.ArmGear = ArmGear;
        mInputChannels.DeployGear = DeployGear;
        mInputChannels.ArmChute = ArmChute;
        mInputChannels.DeployChute = DeployChute;
        mInputChannels.JettisonChute = JettisonChute;
        mInputChannels.ActiveHydraulicsSystems = ActiveHydraulicsSystems;
    }
}
