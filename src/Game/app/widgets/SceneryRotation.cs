using Velmora.Engine.Graphics;

/// <summary>Tells the scenery's material how this object is turned.</summary>
public sealed class SceneryRotation : SceneBehaviour
{
    public Material sceneryMaterial = null!;

    protected override void OnFrame() => sceneryMaterial.SetVector("_SceneryRotation", Transform.Rotation);
}
