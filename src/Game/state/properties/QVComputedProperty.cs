namespace QV.DataBinding;

/// <summary>A read-only value, computed afresh on every read.</summary>
public class QVComputedProperty<T>(Func<T> _computeValue) : QVPropertyBase<T>
{
    protected readonly Func<T> mComputeValue = _computeValue;

    public override T value
    {
        get => mComputeValue();
        set => throw new NotImplementedException();
    }

    public override bool hasSetter => false;
    public override bool isDerived => true;
}
