namespace QV.DataBinding;

/// <summary>A read-only value, computed afresh on every read.</summary>
public class QVComputedProperty<T>(Func<T> _computeValue) : QVPropertyBase<T>
{
    protected readonly Func<T> mComputeValue = _computeValue;

    public override T value
    {
        get => mComputeValue();
        // Writing one is a fault of the caller, reported as the tree has always reported it.
        set => throw new NotSupportedException($"{GetType().Name} is computed and cannot be written.");
    }

    public override bool hasSetter => false;
    public override bool isDerived => true;
}
