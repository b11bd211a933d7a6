/*
 * Turns a property's value into a bool by comparing it with a fixed number. Compare works on the
 * value handed to it and does not read propertyBinding, so the caller must pass the current value.
 */
namespace QV.DataBinding;

/// <summary>A property compared with a number, giving a bool.</summary>
public sealed class QVPropertyReference(
    QVPropertyBinding? propertyBinding = null,
    QVPropertyReference.CompareFunction compareFunction = QVPropertyReference.CompareFunction.EQUAL,
    double referenceValue = 0)
{
    public enum CompareFunction { EQUAL, NOTEQUAL, LESS, LEQUAL, GREATER, GEQUAL }

    public const string propertyBindingRef = nameof(mPropertyBinding);
    /// <summary>
    /// Indexed by CompareFunction, so both must keep the same order.
    /// </summary>
    public static readonly string[] compareFunctions = ["==", "!=", "<", "<=", ">", ">="];

    public double referenceValue = referenceValue;
    public CompareFunction compareFunction = compareFunction;
    readonly QVPropertyBinding mPropertyBinding = propertyBinding ?? new();

    public QVPropertyBinding propertyBinding => mPropertyBinding;

    public bool Compare(object? value)
    {
        // Enums compare by their number and true counts as 1. A float is widened without rounding,
        // so 0.1f does not equal 0.1. Null and other types, long included, throw.
        double number = value is Enum or bool or int or float or double
            ? Convert.ToDouble(value)
            : throw new ArgumentException($"unsupported type {value?.GetType().Name}");
        return compareFunction switch
        {
            CompareFunction.EQUAL => number == referenceValue,
            CompareFunction.NOTEQUAL => number != referenceValue,
            CompareFunction.LESS => number < referenceValue,
            CompareFunction.LEQUAL => number <= referenceValue,
            CompareFunction.GREATER => number > referenceValue,
            CompareFunction.GEQUAL => number >= referenceValue,
            _ => throw new InvalidOperationException(),
        };
    }
}
