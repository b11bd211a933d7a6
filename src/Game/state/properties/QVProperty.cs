namespace QV.DataBinding;

/// <summary>A plain value: registered, stored and read by path like the others, but nobody can listen to it.</summary>
public sealed class QVProperty<T>(T _value) : QVPropertyBase<T>
{
    public QVProperty() : this(PropertyValue<T>.Initial) { }

    public override T value { get; set; } = _value;
}
