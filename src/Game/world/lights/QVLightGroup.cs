using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>Materials that are lit by the same lights and shadow maps.</summary>
public class QVLightGroup : DataAsset
{
    public List<Material> materials = [];

    public override string ToString() => Name;
}
