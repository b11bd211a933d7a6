/*
 * Each frame turns the direction toward the sun into the moon's own space, so the phase follows
 * both transforms.
 */
using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

/// <summary>Gives the moon its phase.</summary>
public class MoonRenderer : SceneBehaviour
{
    public Transform sunTransform = null!, moonTransform = null!;
    public Material moonMaterial = null!;

    protected override void OnFrame() =>
        moonMaterial.SetVector("_MoonSunDirection", moonTransform.InverseTransformDirection(-sunTransform.Forward));
}
