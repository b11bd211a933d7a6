using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>A binding's target that shows a text about an enumeration value, where its name alone is not wanted.</summary>
public sealed class EnumText : SceneBehaviour
{
    /// <summary>The text's key, with {0} for the member's name.</summary>
    public string keyFormat = "{0}";

    public void Show(Enum value) => Require<Text>().Value = Translation.Get(string.Format(keyFormat, value));
}
