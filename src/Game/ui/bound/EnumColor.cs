using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>A binding's target that colours the graphic on its object by an enumeration value.</summary>
public sealed class EnumColor : SceneBehaviour
{
    /// <summary>By the members' numbers.</summary>
    public Color[] colors = [];

    public void Show(Enum value) => Require<Graphic>().Color = colors[Convert.ToInt32(value)];
}
