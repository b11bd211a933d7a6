namespace QV.DataBinding;

/// <summary>
/// A component that listens to one property for as long as it is enabled. The descriptor and the listener are kept
/// from the first bind that finds them.
/// </summary>
public abstract class QVListeningBinding : SceneBehaviour, IQVBinding
{
    QVState.PropertyDescriptor? mPropertyDescr;
    QVPropertyChangeEventHandler? mSetter;
    IQVObservableProperty? mProperty;

    public virtual string? BindingProblem => Source.ListeningProblem;

    protected abstract QVPropertyBinding Source { get; }

    public void Bind()
    {
        Unbind();
        mPropertyDescr ??= Source.propertyDescriptor;
        if (mPropertyDescr is null)
            return;
        mSetter ??= CreateListener(mPropertyDescr.propertyType);
        if (mSetter is null)
            return;
        mProperty = mPropertyDescr.property as IQVObservableProperty;
        mProperty?.AddPropertyChangeEventHandler(mSetter);
    }

    public void Unbind()
    {
        mProperty?.RemovePropertyChangeEventHandler(mSetter!);
        mProperty = null;
    }

    /// <summary>Binds afresh after the fields have been changed.</summary>
    public void EditorUpdate()
    {
        Unbind();
        mPropertyDescr = null;
        mSetter = null;
        Bind();
    }

    protected abstract QVPropertyChangeEventHandler? CreateListener(Type valueType);

    protected override void OnEnabled() => Bind();

    protected override void OnDisabled() => Unbind();
}
