namespace TAVO;

/// <summary>The wing strips whose forces add up to the vehicle's aerodynamics.</summary>
public sealed class AerodynamicsModel : DataAsset
{
    public WingSection[] wingSections = [];

    protected override void OnEnabled()
    {
        foreach (var section in wingSections)
            section.Init();
    }
}
