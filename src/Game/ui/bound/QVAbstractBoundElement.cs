/*
 * Ties a widget to a property for as long as it is enabled: enabling calls Bind, disabling or
 * destroying calls Unbind. Bind here only names and labels the widget; a subclass has to call
 * Observe to receive changes through OnPropertyChange and to make WriteProperty work.
 */
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>A widget that edits one property, labels itself from the property's path, and can be greyed out.</summary>
public abstract class QVAbstractBoundElement : SceneBehaviour, IQVBinding
{
    const float kDimmed = 0.25f;

    public QVPropertyBinding propertyBinding = new();
    public Text? label;
    public Image? lockImage;
    public QVState.EDisabledReason disabledReason;
    public QVState.ELockedRason lockedReason;

    bool mDisabled, mLocked;
    IQVProperty? mProperty;

    public string? BindingProblem => propertyBinding.ListeningProblem;

    public bool disabled
    {
        // A lock outranks the flag: setting disabled to false on a locked widget is remembered but
        // shows only after unlocking.
        get => mLocked || mDisabled;
        set
        {
            mDisabled = value;
            UpdateDisabledState();
        }
    }

    public bool locked
    {
        get => mLocked;
        set
        {
            mLocked = value;
            lockImage?.Owner.Active = value;
            UpdateDisabledState();
        }
    }

    public virtual void Bind()
    {
        if (propertyBinding.propertyDescriptor is not { } descriptor)
        {
            Owner.Name = GetType().Name;
            label?.Value = "<<unbound>>";
            return;
        }
        // The last part of the key names the field, so a key ending in "/musicVolume" on an Audio
        // object is labelled by "Audio.musicVolume".
        string field = propertyBinding.key!.Split('/')[^1];
        Owner.Name = $"{GetType().Name} ({field})";
        if (label is { Owner.Active: true })
            label.Value = Translation.Get($"{descriptor.containingObject.GetType().Name}.{field}");
    }

    public virtual void Unbind()
    {
        (mProperty as IQVObservableProperty)?.OnChange -= OnPropertyChange;
        // Clearing this makes a second Unbind harmless, as when destruction follows disabling.
        mProperty = null;
    }

    protected virtual void UpdateDisabledState() => label?.Color = Color.White.WithAlpha(disabled ? kDimmed : 1);

    protected abstract void OnPropertyChange(object sender, object? value);

    /// <summary>
    /// Starts listening, which reports the present value at once. False when the property cannot be listened to.
    /// </summary>
    protected bool Observe()
    {
        if (propertyBinding.property is not IQVObservableProperty observable) return false;
        mProperty = propertyBinding.property;
        observable.OnChange += OnPropertyChange;
        return true;
    }

    protected void WriteProperty(object value)
    {
        // Does nothing before Observe has succeeded, after Unbind, or for a property without a
        // setter.
        if (mProperty is { hasSetter: true }) mProperty.value = value;
    }

    protected override void OnEnabled() => Bind();

    protected override void OnDisabled() => Unbind();

    protected override void OnDestroyed() => Unbind();
}
