using Velmora.Engine.Graphics;

/// <summary>Tells the environment's material how the scenery and the flight deck are turned.</summary>
public sealed class EnvironmentRotation : SceneBehaviour
{
    public Material environmentMaterial = null!;
    public Transform sceneryRotation = null!, flightdeckRotation = null!;

    protected override void OnFrame()
    {
        environmentMaterial.SetVector("_SceneryRotation", sceneryRotation.Rotation);
        environmentMaterial.SetVector("_FlightdeckRotation", flightdeckRotation.Rotation);
    }
}
