namespace QV.DataBinding;

/// <summary>
/// A binding that maps a number linearly, and optionally clamps it, before using it. It looks its property up afresh at
/// every bind.
/// </summary>
public abstract class QVScaledBinding : SceneBehaviour, IQVBinding
{
    public QVPropertyBinding propertyBinding = new();
    public float offset;
    public float scale = 1;
    public bool clamp;
    public float min;
    public float max = 1;

    IQVObservableProperty? mProperty;

    public string? BindingProblem => propertyBinding.ListeningProblem;

    public void Bind()
    {
        Unbind();
        mProperty = propertyBinding.property as IQVObservableProperty;
        if (mProperty is not null) mProperty.OnChange += OnChange;
    }

    public void Unbind()
    {
        if (mProperty is not null) mProperty.OnChange -= OnChange;
        mProperty = null;
    }

    protected abstract void OnChange(object _sender, object? _value);

    protected float Map(float value)
    {
        float mapped = offset + scale * value;
        return !clamp ? mapped : mapped < min ? min : mapped > max ? max : mapped;
    }

    protected override void OnEnabled() => Bind();

    protected override void OnDisabled() => Unbind();

    protected override void OnDestroyed() => Unbind();
}
