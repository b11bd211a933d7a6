/*
 * Flips the bound property when performed; with nothing bound it does nothing, and a value that is
 * no bool makes the cast throw.
 */
namespace QV.UI;

/// <summary>Negates a bool property.</summary>
public class QVToggleAction : QVButtonAction
{
    public QVPropertyBinding propertyBinding = new();

    public override void PerformAction()
    {
        if (propertyBinding.property is { } property) property.value = !(bool)property.value!;
    }
}
