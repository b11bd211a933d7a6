using System.Reflection;

namespace Velmora.Engine;

/// <summary>Moves a component class ahead of (negative) or behind (positive) the others in creation and in every phase.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class CallOrderAttribute(int order) : Attribute
{
    static readonly Dictionary<Type, int> known = [];

    public int Order { get; } = order;

    internal static int Of(Type type) =>
        known.TryGetValue(type, out int order) ? order : known[type] = type.GetCustomAttribute<CallOrderAttribute>()?.Order ?? 0;
}
