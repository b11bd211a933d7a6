/*
 * Copies the persistent properties of the global state tree to and from SettingsStore as text.
 * PerformDevicePrefsAction walks the tree and sends a property down the plain or the enciphered
 * route; both routes meet in ObjectToStringValue for writing and ParseDevicePref for reading. The
 * property's current value travels along as the fallback: it supplies the type to parse and the
 * result when nothing usable is stored. Loading therefore relies on the tree already holding its
 * defaults.
 */
using System.Globalization;
using static QV.DataBinding.QVState.PropertyDescriptor;

namespace QV.DataBinding;

public static partial class QVState
{
    /// <summary>
    /// Begins the store keys and, through them, enters the cipher keys too, so a change here
    /// orphans plain and secure values alike.
    /// </summary>
    public const string kDevicePrefsPrefix = "tavoPersistentState";

    public enum DevicePrefsAction { LOAD, SAVE }

    public static void LoadDevicePrefs() => PerformDevicePrefsAction(DevicePrefsAction.LOAD);

    public static void SaveDevicePrefs() => PerformDevicePrefsAction(DevicePrefsAction.SAVE);

    /// <summary>Loads or saves every stored property, each under a key of its own. Numbers follow the current culture.</summary>
    public static void PerformDevicePrefsAction(DevicePrefsAction action)
    {
        Log.Info($"[DevicePrefs] {action}");
        using var cipher = new DevicePrefCipher();
        foreach (var (path, descriptor) in global.GetProperties())
        {
            if (descriptor.isDerived || descriptor.devicePrefMode == DevicePrefMode.VOLATILE)
                continue;
            // Path a/b becomes tavoPersistentState.a.b. ReadStoredValue builds its key in the same
            // way, and the two must stay alike.
            string key = $"{kDevicePrefsPrefix}.{path.Replace('/', '.')}";
            bool secure = descriptor.devicePrefMode == DevicePrefMode.PERSISTENT_SECURE;
            // A null value becomes an empty string here, so such a property is parsed as text when
            // loaded.
            object current = descriptor.propertyValue ?? "";
            if (action == DevicePrefsAction.LOAD)
                descriptor.property.value = secure ? LoadDevicePrefSecure(cipher, key, current) : LoadDevicePref(key, current);
            else if (secure)
                SaveDevicePrefSecure(cipher, key, current);
            else
                SaveDevicePref(key, current);
        }
        Log.Info("[DevicePrefs] Done.");
    }

    /// <summary>
    /// What is stored for a property, read as loading reads it but before the property's validator; null when nothing is.
    /// </summary>
    public static object? ReadStoredValue(IQVProperty property)
    {
        // First throws InvalidOperationException when the property is not in the tree.
        var (path, descriptor) = global.GetProperties().First(entry => entry.Value.property == property);
        string key = $"{kDevicePrefsPrefix}.{path.Replace('/', '.')}";
        if (SettingsStore.Get(key) is not { Length: > 0 } stored)
            return null;
        using var cipher = new DevicePrefCipher();
        string text = descriptor.devicePrefMode == DevicePrefMode.PERSISTENT_SECURE ? cipher.DecryptToString(stored, key) : stored;
        // A value that cannot be deciphered arrives here as empty text, so the result is then the
        // current value and not null.
        return ParseDevicePref(key, text, descriptor.propertyValue ?? "");
    }

    static object LoadDevicePref(string key, object fallback)
    {
        string text = SettingsStore.Get(key) ?? ObjectToStringValue(fallback);
        Log.Info($"[LoadDevicePref] {key} = {text}");
        return ParseDevicePref(key, text, fallback);
    }

    static void SaveDevicePref(string key, object value)
    {
        string text = ObjectToStringValue(value);
        Log.Info($"[SaveDevicePref] {key} = {text}");
        SettingsStore.Set(key, text);
    }

    static object LoadDevicePrefSecure(DevicePrefCipher cipher, string key, object fallback)
    {
        string stored = SettingsStore.Get(key) ?? "";
        if (stored.Length == 0)
        {
            Log.Warning($"[LoadDevicePref] {key}: No stored value found, setting to default {ObjectToStringValue(fallback)}");
            return fallback;
        }
        string plain = cipher.DecryptToString(stored, key);
        Log.Info($"[LoadDevicePrefSecure] {key} = {plain}");
        return ParseDevicePref(key, plain, fallback);
    }

    static void SaveDevicePrefSecure(DevicePrefCipher cipher, string key, object value)
    {
        string enciphered = cipher.EncryptString(ObjectToStringValue(value), key);
        // A failed encryption leaves the earlier stored value in place instead of replacing it
        // with empty text.
        if (enciphered.Length == 0)
            return;
        Log.Info($"[SaveDevicePrefSecure] {key} = {enciphered}");
        SettingsStore.Set(key, enciphered);
    }

    /// <summary>
    /// A date is written as its ticks, which ParseAs reads back as a long. An enum is written by
    /// member name, so renaming a member sends stored choices back to the fallback.
    /// </summary>
    static string ObjectToStringValue(object value) => (value is DateTime date ? date.Ticks : value).ToString() ?? "";

    static object ParseDevicePref(string key, string text, object fallback)
    {
        if (text.Length == 0)
            return fallback;
        Type type = fallback.GetType();
        try
        {
            // Null means a type that ParseAs does not handle, while bad text throws; both end in
            // the fallback.
            if (ParseAs(type, text) is { } parsed)
                return parsed;
            Log.Error($"[DevicePrefs] {key}: Don't know how to parse type {type.FullName}");
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            Log.Error($"[DevicePrefs] {key}: Error parsing {text} as {type.Name}");
        }
        return fallback;
    }

    /// <summary>
    /// The enum arm has to come first because GetTypeCode reports an enum's underlying type, so an
    /// ordinary enum would otherwise land in the Int32 arm. Text such as 1 is no member name and
    /// throws, which ParseDevicePref turns into the fallback.
    /// </summary>
    static object? ParseAs(Type type, string text) => Type.GetTypeCode(type) switch
    {
        // Enum.Parse alone would also take numbers, defined or not.
        _ when type.IsEnum => Enum.IsDefined(type, text) ? Enum.Parse(type, text) : throw new FormatException(),
        TypeCode.DateTime => new DateTime(long.Parse(text)),
        TypeCode.String or TypeCode.Boolean or TypeCode.Int32 or TypeCode.Int64 or TypeCode.Single or TypeCode.Double
            or TypeCode.Decimal => Convert.ChangeType(text, type, CultureInfo.CurrentCulture),
        _ => null,
    };
}
