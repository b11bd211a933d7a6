/*
 * Shows an enumeration property as radio buttons and writes the chosen one back. SetMaxNumButtons
 * builds the two index tables and calls UpdateBinding, which names the buttons, has the
 * QVAutoRadioGroup rebuild them and binds again. From then on OnPropertyChange turns a value into
 * an index, and UpdateModel an index into a value.
 */
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>A radio group with one button for each member of a property's enumeration.</summary>
public class QVBoundRadioGroup : QVAbstractBoundElement
{
    const int kMapSize = 256;

    /// <summary>The value of each button, where that is not its index. The names follow it.</summary>
    public int[]? enumMapping;
    public QVAutoRadioGroup autoRadioGroup = null!;
    public int maxNumButtons = 9;
    public float buttonWidth = 100;
    public bool autoSetWidth;

    /// <summary>
    /// From button index to value, and from value to index. Both are indexed directly, so values
    /// must lie in 0 to 255.
    /// </summary>
    readonly int[] mMap = new int[kMapSize], mReverseMap = new int[kMapSize];

    QVRadioGroup radioGroup => autoRadioGroup.Require<QVRadioGroup>();

    public void SetMaxNumButtons(int maxNumButtons)
    {
        this.maxNumButtons = maxNumButtons;
        for (int i = 0; i < kMapSize; i++) mMap[i] = mReverseMap[i] = i;
        // With enumMapping [2, 0], button 0 stands for value 2 and button 1 for value 0: mMap
        // starts 2, 0, mReverseMap[2] is 0 and mReverseMap[0] is 1. Other entries keep the
        // identity.
        for (int i = 0; i < enumMapping?.Length; i++) (mMap[i], mReverseMap[enumMapping[i]]) = (enumMapping[i], i);
        UpdateBinding();
    }

    public void UpdateBinding()
    {
        Unbind();
        autoRadioGroup.buttonNames = propertyBinding.propertyDescriptor is { } descriptor ? NamesOf(descriptor.propertyType) : [];
        autoRadioGroup.Repopulate();
        Bind();
        if (autoSetWidth) Owner.Layout.SizeDelta = Owner.Layout.SizeDelta with { X = buttonWidth * maxNumButtons };
    }

    public virtual void EditorUpdate() => UpdateBinding();

    public override void Bind()
    {
        Unbind();
        // Cleared before subscribing, because UpdateModel would look up mMap[-1] and throw.
        radioGroup.selectedIndex = -1;
        radioGroup.OnSelectionChanged += UpdateModel;
        Observe();
        base.Bind();
    }

    public override void Unbind()
    {
        autoRadioGroup.Get<QVRadioGroup>()?.OnSelectionChanged -= UpdateModel;
        base.Unbind();
    }

    protected override void OnCreated() => SetMaxNumButtons(maxNumButtons);

    protected override void UpdateDisabledState()
    {
        autoRadioGroup.Get<QVRadioGroup>()?.disabled = disabled;
        base.UpdateDisabledState();
    }

    protected override void OnPropertyChange(object sender, object? value) =>
        radioGroup.selectedIndex = mReverseMap[Convert.ToInt32(value)];

    void UpdateModel() => WriteProperty(mMap[radioGroup.selectedIndex]);

    string[] NamesOf(Type enumeration)
    {
        IEnumerable<Enum> members = Enum.GetValues(enumeration).Cast<Enum>()
            .Select((member, i) => i < enumMapping?.Length ? (Enum)Enum.ToObject(enumeration, mMap[i]) : member);
        return [.. members.Take(maxNumButtons).Select(member => Translation.Get(member))];
    }
}
