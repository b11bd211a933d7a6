namespace QV.DataBinding;

/// <summary>A read-only value, computed afresh on every read.</summary>
public class QVComputedProperty<T>(Func<T> _computeValue) : QVPropertyBase<T>
{
    protected readonly Func<T> mComputeValue = _computeValue;

    public override T value
    {
        get => mComputeValue();
        set => throw CannotWrite();
    }

    /// <summary>Whatever the value, even one of the wrong type: nothing is unboxed or called.</summary>
    protected override void SetBoxed(object? boxed) => throw CannotWrite();

    NotImplementedException CannotWrite() => new($"{GetType().Name} is computed and cannot be written.");

    public override bool hasSetter => false;
    public override bool isDerived => true;
}
