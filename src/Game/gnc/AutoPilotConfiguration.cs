namespace TAVO;

/// <summary>A set of autopilot options that can be copied. The autopilot itself reads the settings.</summary>
public sealed class AutoPilotConfiguration
{
    public enum CHUTE_AUTO_MODE
    {
        OFF,
        NOMINAL_DEPLOY,
        LATE_DEPLOY,
    }

    public bool FullAutoland;
    public bool ArmGear = true;
    public bool DeployGear = true;
    public bool ArmChute = true;
    public CHUTE_AUTO_MODE DeployChute = CHUTE_AUTO_MODE.NOMINAL_DEPLOY;
    public bool JettisonChute = true;
    public bool Wheelbrakes = true;
    public bool Speedbrake = true;
    public bool StabilityAugmentation = true;

    public AutoPilotConfiguration Clone() => (AutoPilotConfiguration)MemberwiseClone();
}
