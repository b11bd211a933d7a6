namespace QV.DataBinding;

/// <summary>
/// The application's state tree. Code reaches its properties and actions through fields; bindings and storage reach them
/// by path, the field names joined by "/".
/// </summary>
public static partial class QVState
{
    public static int stateHasChanged;
    static int mDerivedPropertyCount;

    static QVState()
    {
        Rebuild();
        Application.Stopped += Rebuild;
    }

    /// <summary>Null while the tree is being built.</summary>
    public static Global global { get; private set; } = null!;

    /// <summary>Replaces the tree by one with default values and no listeners. This also happens when a host stops.</summary>
    public static void Rebuild()
    {
        global = null!;
        global = new Global();
    }

    /// <summary>The path of a property of the global tree, or of <paramref name="root"/>.</summary>
    public static string PathOf(IQVProperty property, IRoot? root = null) =>
        (root ?? global).GetProperties().FirstOrDefault(entry => entry.Value.property == property).Key
        ?? throw new ArgumentException("The property is not registered", nameof(property));

    public static string PathOf(QVAction action, IRoot? root = null) =>
        (root ?? global).GetActions().FirstOrDefault(entry => entry.Value == action).Key
        ?? throw new ArgumentException("The action is not registered", nameof(action));

    internal static int NextDerivedIndex() => mDerivedPropertyCount++;

    public interface IRoot
    {
        IDictionary<string, PropertyDescriptor> GetProperties();
        IDictionary<string, QVAction> GetActions();
        PropertyDescriptor? GetProperty(string? _key);
    }

    public abstract class Root : IRoot
    {
        readonly OrderedDictionary<string, PropertyDescriptor> mPropertyMap = [];
        readonly OrderedDictionary<string, QVAction> mActionMap = [];

        protected Root() => Initialize(this);

        public IDictionary<string, PropertyDescriptor> GetProperties() => mPropertyMap;

        public IDictionary<string, QVAction> GetActions() => mActionMap;

        public PropertyDescriptor? GetProperty(string? _key) => _key is null ? null : mPropertyMap.GetValueOrDefault(_key);

        public QVAction? GetAction(string? _key) => _key is null ? null : mActionMap.GetValueOrDefault(_key);
    }

    /// <summary>The branches are created by <see cref="Initialize"/>.</summary>
    public sealed class Global : Root
    {
        [DevicePref] public readonly Settings settings = null!;
        [DevicePref] public readonly Statistics statistics = null!;
        public readonly Score score = null!;
        public readonly Game game = null!;
        public readonly Actions actions = null!;
    }
}
