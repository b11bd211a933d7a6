using System.Globalization;
using QV.UI;

namespace QV.DataBinding;

/// <summary>Writes a fixed enumeration member into a property whenever its screen becomes active.</summary>
public sealed class QVEnumBinding : SceneBehaviour, IViewControllerAction, IQVBinding
{
    public QVPropertyBinding propertyBinding = new();

    /// <summary>A member's name, in its own case, or a whole number taken as the value.</summary>
    public string enumValue = "";

    public string? BindingProblem =>
        propertyBinding.property?.propertyType is { IsEnum: true } type && Parse(type, enumValue) is not null
            ? null
            : $"\"{propertyBinding.key}\" cannot be set to {enumValue}";

    /// <summary>The value that the binding gives its property, none while it names no member.</summary>
    public object? value => propertyBinding.property is { } property ? Parse(property.propertyType, enumValue) : null;

    public void OnViewControllerBecameActive() => SetEnum();

    public void SetEnum()
    {
        if (propertyBinding.property is { } property)
            property.value = Parse(property.propertyType, enumValue)
                ?? throw new ArgumentException($"{enumValue} is no member of {property.propertyType.Name}", nameof(enumValue));
    }

    // Enum.Parse alone would also take spaces around a name and lists of names joined by commas.
    static object? Parse(Type type, string text) =>
        Enum.IsDefined(type, text) ? Enum.Parse(type, text)
        : long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number) ? Enum.ToObject(type, number)
        : null;
}
