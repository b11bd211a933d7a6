/*
 * Joins a property to a scene member: the base class manages the subscription, and bindingTarget
 * supplies the handler that writes.
 */
namespace QV.DataBinding;

/// <summary>Writes a property's value into a member of a scene element.</summary>
public sealed class QVDataBinding : QVListeningBinding
{
    public QVPropertyBinding propertyBinding = new();
    public QVBindingTarget bindingTarget = new();

    /// <summary>
    /// The property cannot be null on the right, because the base check reports a missing one
    /// first.
    /// </summary>
    public override string? BindingProblem => base.BindingProblem ?? bindingTarget.WritingProblem(Source.property!.propertyType);

    protected override QVPropertyBinding Source => propertyBinding;

    protected override QVPropertyChangeEventHandler? CreateListener(Type valueType) =>
        bindingTarget.CreateSetter(valueType, null);
}
