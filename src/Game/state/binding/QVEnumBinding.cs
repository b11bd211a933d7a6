using QV.UI;

namespace QV.DataBinding;

/// <summary>Writes a fixed enumeration member into a property whenever its screen becomes active.</summary>
public sealed class QVEnumBinding : SceneBehaviour, IViewControllerAction, IQVBinding
{
    public QVPropertyBinding propertyBinding = new();
    public string enumValue = "";

    public string? BindingProblem =>
        propertyBinding.property?.propertyType is { IsEnum: true } type && Enum.TryParse(type, enumValue, out _)
            ? null
            : $"\"{propertyBinding.key}\" cannot be set to {enumValue}";

    public void OnViewControllerBecameActive() => SetEnum();

    public void SetEnum()
    {
        if (propertyBinding.property is { } property)
            property.value = Enum.Parse(property.propertyType, enumValue);
    }
}
