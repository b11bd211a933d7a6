/*
 * Gives a scene component its own registry of properties and actions, and converts the property
 * values to and from text. Init fills and registers the public fields once, at creation or earlier
 * if serializing or restoring comes first. OnSerializing writes each property as a path and a
 * text; OnRestored registers anew and writes the texts back by path. SerializeProperty and
 * DeserializeProperty must agree on types and on the order of components.
 */
namespace QV.DataBinding;

/// <summary>A component that is a state root of its own: bindings can point at the properties in its public fields.</summary>
public class QVStateInstance : SceneBehaviour, QVState.IRoot, IRestorable
{
    /// <summary>
    /// The key is the property's path, so renaming a field orphans the values stored under its old
    /// name.
    /// </summary>
    public readonly record struct SerializedKvp(string key, string value);

    readonly OrderedDictionary<string, QVState.PropertyDescriptor> mPropertyMap = [];
    readonly OrderedDictionary<string, QVAction> mActionMap = [];
    bool mInitialized;

    /// <summary>Values as text, as a scene holds them. They are applied, and dropped, when the component is restored.</summary>
    public List<SerializedKvp>? mSerializedProperties { get; set; }

    public IDictionary<string, QVState.PropertyDescriptor> GetProperties() => mPropertyMap;

    public IDictionary<string, QVAction> GetActions() => mActionMap;

    public QVState.PropertyDescriptor? GetProperty(string? _key) => _key is null ? null : mPropertyMap.GetValueOrDefault(_key);

    public QVAction? GetAction(string? _key) => _key is null ? null : mActionMap.GetValueOrDefault(_key);

    public void Init()
    {
        if (mInitialized)
            return;
        QVState.Initialize(this);
        mInitialized = true;
    }

    public void OnSerializing()
    {
        Init();
        // The new list is assigned only when complete: a property of an unsupported type throws
        // and leaves the previous list in place.
        mSerializedProperties = [.. mPropertyMap.Select(entry => new SerializedKvp(entry.Key, SerializeProperty(entry.Value)))];
    }

    public void OnRestored()
    {
        // Forces a second registration, so that the descriptors refer to the objects the fields
        // hold now.
        mInitialized = false;
        Init();
        foreach (var (key, text) in mSerializedProperties ?? [])
        {
            // The untyped write runs the property's validator and notifies its listeners. An
            // unknown path is logged and skipped, but text that cannot be parsed throws, which
            // leaves the remaining entries unapplied and the list in place.
            if (GetProperty(key) is { } descriptor)
                descriptor.property.value = DeserializeProperty(text, descriptor.propertyType);
            else
                Log.Error($"[Deserialize] Property {key} not found");
        }
        mSerializedProperties = null;
    }

    protected override void OnCreated() => Init();

    /// <summary>
    /// Enumerations are written by name and components joined by commas, so a vector (1, 2, 3)
    /// becomes "1,2,3". A null string matches no arm and throws.
    /// </summary>
    static string SerializeProperty(QVState.PropertyDescriptor _property) => _property.propertyValue switch
    {
        var plain and (bool or int or float or double or string or Enum) => $"{plain}",
        Vector2 v => $"{v.X},{v.Y}",
        Vector3 v => $"{v.X},{v.Y},{v.Z}",
        Vector4 v => $"{v.X},{v.Y},{v.Z},{v.W}",
        Quaternion q => $"{q.X},{q.Y},{q.Z},{q.W}",
        Color c => $"{c.R},{c.G},{c.B},{c.A}",
        Color32 c => $"{c.R},{c.G},{c.B},{c.A}",
        _ => throw new InvalidOperationException($"Can't serialze {_property.propertyType.Name}"),
    };

    static object DeserializeProperty(string _property, Type _type)
    {
        string[] pieces = _property.Split(',');
        // Too few pieces throw an index error, and surplus ones are ignored.
        float Number(int i) => float.Parse(pieces[i]);
        byte Byte(int i) => byte.Parse(pieces[i]);

        // Returned whole, so commas in the text survive. It has to come before the switch, where a
        // reference type yields null and ends in the throwing arm.
        if (_type == typeof(string))
            return _property;
        // The default instance serves only to let type patterns test _type; its value is
        // discarded. For Vector3 a zero vector is created, selects the Vector3 arm, and the result
        // is built from pieces 0 to 2.
        return (_type.IsValueType ? Activator.CreateInstance(_type) : null) switch
        {
            bool or int or float or double => Convert.ChangeType(_property, _type),
            // Enum.Parse alone would also take numbers, lists of names and names with spaces about them.
            Enum => Enum.IsDefined(_type, _property) ? Enum.Parse(_type, _property) : throw new FormatException(
                $"{_property} names no member of {_type.Name}"),
            Vector2 => new Vector2(Number(0), Number(1)),
            Vector3 => new Vector3(Number(0), Number(1), Number(2)),
            Vector4 => new Vector4(Number(0), Number(1), Number(2), Number(3)),
            Quaternion => new Quaternion(Number(0), Number(1), Number(2), Number(3)),
            Color => new Color(Number(0), Number(1), Number(2), Number(3)),
            Color32 => new Color32(Byte(0), Byte(1), Byte(2), Byte(3)),
            _ => throw new InvalidOperationException($"Can't deserialze {_type.Name}"),
        };
    }
}
