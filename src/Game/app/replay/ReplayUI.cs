using TAVO;

public sealed partial class ReplayUI : SceneBehaviour
{
    public static OrbiterImplementation? orbiterImpl;
}
