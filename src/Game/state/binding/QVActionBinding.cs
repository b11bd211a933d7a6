namespace QV.DataBinding;

/// <summary>A scene's reference to an action, by path.</summary>
public sealed class QVActionBinding(string? key = null, QVStateInstance? stateInstance = null)
{
    public const string stateInstanceRef = nameof(mStateInstance);
    public const string keyRef = nameof(mKey);

    readonly QVStateInstance? mStateInstance = stateInstance;
    readonly string? mKey = key;

    /// <summary>The path is known to resolve, so its action may be kept.</summary>
    readonly bool mActionIsValid;
    QVAction? mAction;

    /// <summary>Finds the path of an action of the global tree, and throws when it has none.</summary>
    public QVActionBinding(QVAction action) : this(QVState.PathOf(action)) => mActionIsValid = true;

    public QVStateInstance? stateIndtance => mStateInstance;
    public string? key => mKey;

    public QVAction? action => mActionIsValid && mAction != null
        ? mAction
        : mAction = mStateInstance is null ? QVState.global.GetAction(mKey) : mStateInstance.GetAction(mKey);
}
