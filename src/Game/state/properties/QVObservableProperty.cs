namespace QV.DataBinding;

/// <summary>A value that passes writes through a validator and tells its listeners when it changes.</summary>
public sealed class QVObservableProperty<T> : QVNotifyingProperty<T>
{
    readonly Func<T, T>? mValidate;

    public QVObservableProperty() : this(PropertyValue<T>.Initial) { }

    public QVObservableProperty(Func<T, T> validate) : this(PropertyValue<T>.Initial, validate) { }

    /// <summary>The initial value is not validated.</summary>
    public QVObservableProperty(T _value, Func<T, T>? validate = null)
    {
        mValue = _value;
        mValidate = validate;
    }

    public override T value
    {
        get => mValue;
        set
        {
            T accepted = mValidate is null ? value : mValidate(value);
            if (mComparer.Equals(accepted, mValue))
                return;
            StoreAndNotify(accepted);
            QVState.stateHasChanged = 1;
        }
    }

    public void RemoveAllListeners() => ClearListeners();
}
