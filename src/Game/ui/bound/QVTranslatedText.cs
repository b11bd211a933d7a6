using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>
/// Fills a label from a key, from the name of an enumeration value, or with a number. Bindings call its setters.
/// </summary>
public class QVTranslatedText : SceneBehaviour
{
    public enum Mode { TRANSLATE_STATIC, ENUM_PROPERTY, NUMBER_PROPERTY }

    public Mode mode;
    public string key = "";
    public string numberFormat = "{0}";
    public Text? tmpText;

    Enum? mEnumKey;
    object? mNumber;

    public void SetTextByEnum(Enum value)
    {
        mEnumKey = value;
        SetText();
    }

    public void SetTextByNumber(int number) => SetNumber(number);

    public void SetTextByNumber(float number) => SetNumber(number);

    public void SetNumber(object number)
    {
        mNumber = number;
        SetText();
    }

    public void SetText() => tmpText?.Value = mode switch
    {
        Mode.TRANSLATE_STATIC => Translation.Get(key),
        Mode.ENUM_PROPERTY => Translation.Get(mEnumKey),
        Mode.NUMBER_PROPERTY => string.Format(numberFormat, mNumber),
        _ => tmpText.Value,
    };

    protected override void OnEnabled() => SetText();
}
