using System.Runtime.CompilerServices;

namespace QV.DataBinding;

/// <summary>The rules for values of type <typeparamref name="T"/> that all kinds of property share.</summary>
static class PropertyValue<T>
{
    static readonly bool kIsInteger = IsInteger(typeof(T));

    public static readonly IEqualityComparer<T> Comparer = CreateComparer();

    public static T Initial => typeof(T) == typeof(string) ? (T)(object)"" : default!;

    /// <summary>Integers and enumerations convert into each other; everything else must be a <typeparamref name="T"/>.</summary>
    public static T Unbox(object? boxed)
    {
        if (!kIsInteger || boxed is null || !IsInteger(boxed.GetType()))
            return (T)boxed!;
        int number = (int)boxed;
        return Unsafe.As<int, T>(ref number);
    }

    public static bool ToBool(T value)
    {
        if (typeof(T) == typeof(bool))
            return Unsafe.As<T, bool>(ref value);
        return kIsInteger ? Unsafe.As<T, int>(ref value) != 0 : throw new InvalidOperationException();
    }

    public static string ToText(T value) => value?.ToString() ?? "null";

    static bool IsInteger(Type type) => Type.GetTypeCode(type) == TypeCode.Int32;

    // A vector's Equals counts NaN as equal to itself; its == does not.
    static IEqualityComparer<T> CreateComparer() => default(T) switch
    {
        Vector2 => (IEqualityComparer<T>)EqualityComparer<Vector2>.Create((a, b) => a == b),
        Vector3 => (IEqualityComparer<T>)EqualityComparer<Vector3>.Create((a, b) => a == b),
        _ => EqualityComparer<T>.Default,
    };
}
