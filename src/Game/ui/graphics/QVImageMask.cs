using Velmora.Engine.UI;

/// <summary>The outline to which every <see cref="QVMaskedImage"/> on this object or below it is cut.</summary>
public class QVImageMask : SceneBehaviour
{
    public TextureSprite image = null!;
    public float pixelsPerUnitMultiplier = 1;
}
