namespace QV.DataBinding;

/// <summary>
/// An observable value computed from other observable properties. It listens to them, and caches its value,
/// only while somebody listens to it.
/// </summary>
public sealed class QVDerivedProperty<T> : QVNotifyingProperty<T>
{
    readonly Func<IQVObservableProperty[]> mDependencies;
    readonly Func<T> mComputeDerivedValue;
    readonly Action<T>? mSetValue;
    bool mForceChange;
    bool mIsSubscribedToDependencies;

    /// <param name="_dependencies">Not called before the first use, so it may name parts of the tree built later.</param>
    internal QVDerivedProperty(
        Func<IQVObservableProperty[]> _dependencies, Func<T> _computeDerivedValue, Action<T>? _setValue = null)
    {
        mDependencies = _dependencies;
        mComputeDerivedValue = _computeDerivedValue;
        mSetValue = _setValue;
    }

    /// <summary>Tells instances apart in the log.</summary>
    public int index { get; } = QVState.NextDerivedIndex();

    public override bool hasSetter => mSetValue != null;
    public override bool isDerived => true;
    public bool isObservable => true;

    public override T value
    {
        get => mIsSubscribedToDependencies ? mValue : mValue = mComputeDerivedValue();
        set
        {
            if (mSetValue is null)
                throw new InvalidOperationException($"No setter defined for QVDerivedProperty {this}");
            mSetValue(value);
            if (mComparer.Equals(value, this.value))
                return;

            // A bound control already shows the value it asked for and has to be corrected.
            mForceChange = true;
            Invalidate(this, null);
        }
    }

    private protected override void OnListenerAdded()
    {
        hasChanged = true;
        if (mIsSubscribedToDependencies)
            return;
        foreach (var dependency in mDependencies())
            dependency.OnChange += Invalidate;
        mIsSubscribedToDependencies = true;
        mValue = mComputeDerivedValue();
    }

    private protected override void OnListenerRemoved()
    {
        UnsubscribeIfNoListeners();
        hasChanged = true;
    }

    void UnsubscribeIfNoListeners()
    {
        if (HasListeners)
            return;
        foreach (var dependency in mDependencies())
            dependency.OnChange -= Invalidate;
        mIsSubscribedToDependencies = false;
    }

    void Invalidate(object _sender, object? _value)
    {
        T computed = mComputeDerivedValue();
        if (mComparer.Equals(computed, mValue) && !mForceChange)
            return;
        try
        {
            mForceChange = false;
            StoreAndNotify(computed);
        }
        catch (Exception error)
        {
            Log.Error($"[QVDerivedProperty] index {index} error: {error}");
        }
        QVState.stateHasChanged = 1;
    }
}
