/*
 * Holds a value together with a typed and an untyped listener list, and tells both when the value
 * is replaced. Adding a handler extends its list, runs the OnListenerAdded hook and then calls the
 * handler with the current value; removing one shortens the list before OnListenerRemoved runs. A
 * derived property uses these hooks to follow its dependencies only while it has listeners.
 * Subclasses decide whether a value counts as changed and then call StoreAndNotify.
 */
namespace QV.DataBinding;

/// <summary>The cached value and the two listener lists of observable and derived properties.</summary>
public abstract class QVNotifyingProperty<T> : QVPropertyBase<T>, IQVObservableProperty<T>, IQVStateMonitorHelper
{
    private protected static readonly IEqualityComparer<T> mComparer = PropertyValue<T>.Comparer;
    private protected T mValue = default!;

    event QVPropertyChangeEventHandler<T>? mOnChangeT;
    event QVPropertyChangeEventHandler? mOnChange;

    /// <summary>A new listener is called at once with the current value.</summary>
    public event QVPropertyChangeEventHandler<T> OnChange
    {
        add => AddPropertyChangeEventHandler(value);
        remove => RemovePropertyChangeEventHandler(value);
    }

    event QVPropertyChangeEventHandler IQVObservableProperty.OnChange
    {
        add => AddPropertyChangeEventHandler(value);
        remove => RemovePropertyChangeEventHandler(value);
    }

    public (Delegate[]? untyped, Delegate[]? typed) listeners =>
        (mOnChange?.GetInvocationList(), mOnChangeT?.GetInvocationList());

    private protected bool HasListeners => mOnChange != null || mOnChangeT != null;

    public void AddPropertyChangeEventHandler(QVPropertyChangeEventHandler<T> _handler)
    {
        mOnChangeT += _handler;
        hasChanged = true;
        // The hook must run before value is read, because a derived property subscribes to its
        // dependencies and fills its cache there.
        OnListenerAdded();
        _handler(this, value);
    }

    public void RemovePropertyChangeEventHandler(QVPropertyChangeEventHandler<T> _handler)
    {
        mOnChangeT -= _handler;
        // The handler is already gone here, so the hook sees HasListeners turn false when the last
        // one leaves.
        OnListenerRemoved();
        hasChanged = true;
    }

    public void AddPropertyChangeEventHandler(QVPropertyChangeEventHandler _handler)
    {
        mOnChange += _handler;
        QVState.stateHasChanged = 1;
        OnListenerAdded();
        _handler(this, value);
    }

    public void RemovePropertyChangeEventHandler(QVPropertyChangeEventHandler _handler)
    {
        mOnChange -= _handler;
        OnListenerRemoved();
        QVState.stateHasChanged = 1;
    }

    private protected virtual void OnListenerAdded() { }

    private protected virtual void OnListenerRemoved() { }

    /// <summary>
    /// Empties both lists without running OnListenerRemoved.
    /// </summary>
    private protected void ClearListeners()
    {
        mOnChange = null;
        mOnChangeT = null;
    }

    /// <summary>Untyped listeners come first; if one of them writes again, the typed ones hear the later value.</summary>
    private protected void StoreAndNotify(T newValue)
    {
        // Stored before anyone is called, so a listener that reads the property sees the new
        // value. If an untyped listener answers 5 by writing 6, the typed ones hear 6 from the
        // inner call and 6 again from this one.
        mValue = newValue;
        hasChanged = true;
        mOnChange?.Invoke(this, newValue);
        mOnChangeT?.Invoke(this, mValue);
    }
}
