/*
 * Lets one set of generic operations serve single numbers and vectors by viewing a value's memory
 * as a span of its components. Of makes that view, Zip and All walk two of them side by side, and
 * the arithmetic and comparisons hand these a lambda for one pair. T must consist of TScalar
 * components and nothing else, because the cast does not check that the two types belong together.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace com.tavo.Mathematics;

/// <summary>Treats a scalar or vector <typeparamref name="T"/> as a row of <typeparamref name="TScalar"/>.</summary>
static class Components<T, TScalar> where T : unmanaged where TScalar : unmanaged, INumber<TScalar>
{
    public static bool IsScalar => typeof(T) == typeof(TScalar);

    public static T Map(T value, Func<TScalar, TScalar> operation) => Zip(value, value, (component, _) => operation(component));

    public static T Zip(T a, T b, Func<TScalar, TScalar, TScalar> operation)
    {
        // Both parameters are the method's own copies, so writing into left changes the a that is
        // returned and not the caller's value.
        Span<TScalar> left = Of(ref a), right = Of(ref b);
        for (int i = 0; i < left.Length; i++)
            left[i] = operation(left[i], right[i]);
        return a;
    }

    public static T Add(T a, T b) => Zip(a, b, static (x, y) => x + y);

    public static T Subtract(T a, T b) => Zip(a, b, static (x, y) => x - y);

    public static T Multiply(T a, T b) => Zip(a, b, static (x, y) => x * y);

    /// <summary>A NaN on one side gives the other side.</summary>
    public static T Min(T a, T b) => Zip(a, b, static (x, y) => TScalar.IsNaN(y) || x < y ? x : y);

    /// <inheritdoc cref="Min"/>
    public static T Max(T a, T b) => Zip(a, b, static (x, y) => TScalar.IsNaN(y) || x > y ? x : y);

    public static bool AllEqual(T a, T b) => All(a, b, static (x, y) => x == y);

    public static bool AllLess(T a, T b) => All(a, b, static (x, y) => x < y);

    public static bool AllAtMost(T a, T b) => All(a, b, static (x, y) => x <= y);

    /// <summary>"1.5" for a scalar; "float2(1f, 2f)", "double2(1, 2)" or "int2(1, 2)" for a vector.</summary>
    public static string Format(T value)
    {
        // Any scalar type other than float and double is named int.
        var (name, suffix) = TScalar.Zero switch { float => ("float", "f"), double => ("double", ""), _ => ("int", "") };
        string[] texts = [.. Of(ref value).ToArray().Select(component => component.ToString(null, CultureInfo.InvariantCulture))];
        return IsScalar ? texts[0] : $"{name}{texts.Length}({string.Join(", ", texts.Select(text => text + suffix))})";
    }

    /// <summary>
    /// Stops at the first pair that fails. A NaN fails all three comparisons passed in here.
    /// </summary>
    static bool All(T a, T b, Func<TScalar, TScalar, bool> holds)
    {
        Span<TScalar> left = Of(ref a), right = Of(ref b);
        for (int i = 0; i < left.Length; i++)
        {
            if (!holds(left[i], right[i]))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The span points at the caller's variable and must not outlive it. Its length comes from the
    /// sizes: a Vector3 seen as float has 12 / 4 = 3 components.
    /// </summary>
    static Span<TScalar> Of(ref T value) => MemoryMarshal.Cast<T, TScalar>(new Span<T>(ref value));
}
