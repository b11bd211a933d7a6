using TAVO;

/// <summary>Names the flight model that a set of replay controls belongs to.</summary>
public sealed class ReplayControl : SceneBehaviour
{
    public OrbiterImplementation? orbiterImplementation;
}
