using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>Fills a label from the translation table whenever it is enabled.</summary>
public class QVLocalizedText : SceneBehaviour
{
    public string key = "";
    public Text tmpText = null!;

    protected override void OnEnabled() => tmpText.Value = Translation.Get(key);
}
