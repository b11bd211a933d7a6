namespace QV.DataBinding;

/// <summary>Writes the result of comparing a property with a number into a bool member of a scene element.</summary>
public sealed class QVToggleBinding : QVListeningBinding
{
    public QVPropertyReference propertyReference = new();
    public QVBindingTarget bindingTarget = new();

    public override string? BindingProblem => base.BindingProblem ?? bindingTarget.WritingProblem(typeof(bool));

    protected override QVPropertyBinding Source => propertyReference.propertyBinding;

    protected override QVPropertyChangeEventHandler? CreateListener(Type valueType) =>
        bindingTarget.CreateSetter(typeof(bool), propertyReference);

    protected override void OnDestroyed() => Unbind();
}
