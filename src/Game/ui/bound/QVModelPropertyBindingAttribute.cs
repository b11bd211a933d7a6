/*
 * Carries a filter on a binding field and turns it, through filterFunc, into a test on a
 * property's type. The default is ANY, and an undefined filter throws only when filterFunc is
 * read.
 */
namespace QV.UI;

/// <summary>Says which types of property a binding field accepts.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class QVModelPropertyBindingAttribute(QVModelPropertyBindingAttribute.Filter filter = default) : Attribute
{
    public enum Filter { ANY, ENUM, FLOAT }

    public readonly Filter filter = filter;

    public Predicate<Type> filterFunc => filter switch
    {
        Filter.ANY => Any,
        Filter.ENUM => Enum,
        Filter.FLOAT => Float,
        _ => throw new ArgumentException($"Unknown filter {filter}"),
    };

    public static bool Any(Type type) => true;

    public static bool Enum(Type type) => type.IsEnum;

    /// <summary>
    /// Exactly float: double and float? are refused.
    /// </summary>
    public static bool Float(Type type) => type == typeof(float);
}
