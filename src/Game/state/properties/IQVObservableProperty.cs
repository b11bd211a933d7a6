namespace QV.DataBinding;

public delegate void QVPropertyChangeEventHandler(object _sender, object? _value);

public delegate void QVPropertyChangeEventHandler<T>(object _sender, T _value);

/// <summary>
/// A property that can be listened to. A new listener is called at once with the current value.
/// Listeners are told apart by target and method, so subscribe with method groups: a lambda cannot be removed.
/// </summary>
public interface IQVObservableProperty
{
    event QVPropertyChangeEventHandler OnChange;

    void AddPropertyChangeEventHandler(QVPropertyChangeEventHandler _handler);
    void RemovePropertyChangeEventHandler(QVPropertyChangeEventHandler _handler);
}

public interface IQVObservableProperty<T> : IQVProperty<T>, IQVObservableProperty
{
    new event QVPropertyChangeEventHandler<T> OnChange;

    void AddPropertyChangeEventHandler(QVPropertyChangeEventHandler<T> _handler);
    void RemovePropertyChangeEventHandler(QVPropertyChangeEventHandler<T> _handler);
}
