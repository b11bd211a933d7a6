/*
 * Lets code that does not know the value type read and write a property: the boxed getter and
 * setter both end in the abstract typed value, which each kind of property implements.
 */
namespace QV.DataBinding;

/// <summary>The untyped face and the conversions common to the four kinds of property.</summary>
public abstract class QVPropertyBase<T> : IQVProperty<T>
{
    public abstract T value { get; set; }
    public virtual bool hasSetter => true;
    public virtual bool isDerived => false;
    public bool hasChanged { get; set; }
    public bool boolValue => PropertyValue<T>.ToBool(value);
    public Type propertyType => typeof(T);

    object? IQVProperty.value
    {
        get => value;
        set => SetBoxed(value);
    }

    /// <summary>
    /// Using the typed setter means that validation and notification apply to untyped writes too.
    /// </summary>
    protected virtual void SetBoxed(object? boxed) => value = PropertyValue<T>.Unbox(boxed);

    public static implicit operator T(QVPropertyBase<T> property) => property.value;

    public override string ToString() => PropertyValue<T>.ToText(value);
}
