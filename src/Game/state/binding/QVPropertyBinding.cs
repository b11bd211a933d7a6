namespace QV.DataBinding;

/// <summary>
/// A scene's reference to a property, by path: in the global tree, or in a component that is a root of its own.
/// </summary>
public sealed class QVPropertyBinding(string? key = null, QVStateInstance? stateInstance = null)
{
    public const string stateInstanceRef = nameof(mStateInstance);
    public const string keyRef = nameof(mKey);

    readonly QVStateInstance? mStateInstance = stateInstance;
    readonly string? mKey = key;

    /// <summary>The path is known to resolve, so its descriptor may be kept.</summary>
    readonly bool mPropertyDescriptorIsValid;
    QVState.PropertyDescriptor? mPropertyDescriptor;

    /// <summary>Finds the path of a property, and throws when it has none.</summary>
    public QVPropertyBinding(IQVProperty property, QVStateInstance? stateInstance = null)
        : this(PathOf(property, stateInstance), stateInstance) => mPropertyDescriptorIsValid = true;

    public QVStateInstance? stateIndtance => mStateInstance;
    public string? key => mKey;
    public IQVProperty? property => propertyDescriptor?.property;

    public QVState.PropertyDescriptor? propertyDescriptor => mPropertyDescriptorIsValid && mPropertyDescriptor != null
        ? mPropertyDescriptor
        : mPropertyDescriptor = mStateInstance is null ? QVState.global.GetProperty(mKey) : mStateInstance.GetProperty(mKey);

    /// <summary>Why nothing can listen through this binding, or null when something can.</summary>
    public string? ListeningProblem => property switch
    {
        null => $"no property \"{mKey}\"",
        not IQVObservableProperty => $"\"{mKey}\" is not observable",
        _ => null,
    };

    static string PathOf(IQVProperty property, QVStateInstance? stateInstance)
    {
        stateInstance?.Init();
        return QVState.PathOf(property, stateInstance);
    }
}
