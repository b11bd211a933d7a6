namespace QV.UI;

/// <summary>Sets a property of a two-valued enumeration to its other value.</summary>
public sealed class SwitchAction : QVButtonAction
{
    public QVPropertyBinding propertyBinding = new();

    public override void PerformAction()
    {
        if (propertyBinding.property is { } property) property.value = 1 - Convert.ToInt32(property.value);
    }
}
