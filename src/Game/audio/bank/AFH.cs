/*
 * Answers questions about clips and sources by reflection over the attributes on their
 * enumerations. The collection methods scan this class's own assembly for marked types and list
 * their values; the others look up the enumeration member behind one value and read its settings.
 * Nothing is cached, so each call repeats the search.
 */
using System.Reflection;

namespace TAVO.Audio.Factory;

/// <summary>Reads the audio vocabulary's annotations. Clips and sources are values of the annotated enumerations.</summary>
public static class AFH
{
    public static IEnumerable<Type> GetLoadableTypes(Assembly _assembly)
    {
        try
        {
            return _assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException failure)
        {
            // Types has null for each type that failed to load; OfType drops those and keeps the
            // rest.
            return failure.Types.OfType<Type>();
        }
    }

    public static Type[] GetClipCollections() => [.. TypesMarked<AudioCollectionAttribute>()];

    public static object[] GetClips() => ValuesOf(GetClipCollections());

    public static object[] GetSources() => ValuesOf(TypesMarked<AudioSourceCollectionAttribute>());

    public static object?[] GetSourceForClip(object _obj)
    {
        // The clip must be a named enumeration value, as its first member is read without a check.
        // Its own assignment wins over the Target of the whole collection.
        if (MembersOf(_obj)[0].GetCustomAttribute<AssignToAudioSourceAttribute>() is { } assignment)
            return assignment.Sources;
        return _obj.GetType().GetCustomAttribute<AudioCollectionAttribute>() is { } collection ? [collection.Target] : [];
    }

    public static object? GetDefaultClip(object? _source) => SettingsOf(_source).Default;

    public static bool IsLoop(object? _source) => SettingsOf(_source).Loop;

    public static float Volume(object? _source) => SettingsOf(_source).Volume;

    public static bool IsAuto(object? _source) => SettingsOf(_source).Auto;

    public static string[]? GetTags(object? _source) => SettingsOf(_source).Tags?.Split(' ');

    public static string[] GetAllTags() => [.. GetSources().SelectMany(source => GetTags(source) ?? []).Distinct()];

    static IEnumerable<Type> TypesMarked<T>() where T : Attribute =>
        GetLoadableTypes(typeof(AFH).Assembly).Where(type => type.IsDefined(typeof(T), inherit: true));

    static object[] ValuesOf(IEnumerable<Type> enumerations) =>
        [.. enumerations.SelectMany(type => Enum.GetValues(type).Cast<object>())];

    /// <summary>
    /// The value's text is its member name, which finds the field that carries the attributes. Null
    /// finds none.
    /// </summary>
    static MemberInfo[] MembersOf(object? value) => value?.GetType().GetMember($"{value}") ?? [];

    /// <summary>
    /// A source without the attribute gets the defaults: volume 1, no loop, no tags, no automatic
    /// start.
    /// </summary>
    static AudioSourceAttribute SettingsOf(object? source) =>
        MembersOf(source).SelectMany(member => member.GetCustomAttributes<AudioSourceAttribute>()).FirstOrDefault() ?? new();
}
