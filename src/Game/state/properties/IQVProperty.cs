namespace QV.DataBinding;

/// <summary>A cell of the state tree, seen without its value type.</summary>
public interface IQVProperty
{
    object? value { get; set; }

    /// <summary>A bool as it is; an integer or enumeration is true unless 0. Other types throw.</summary>
    bool boolValue { get; }

    Type propertyType { get; }
    bool hasSetter { get; }
    bool isDerived { get; }
}

public interface IQVProperty<T> : IQVProperty
{
    new T value { get; set; }
}
