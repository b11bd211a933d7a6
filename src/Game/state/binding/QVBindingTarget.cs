using System.Reflection;

namespace QV.DataBinding;

/// <summary>The public field, property or one-argument method of a scene element that a binding writes into.</summary>
public sealed class QVBindingTarget(object? component = null, string member = "")
{
    public SceneObject? targetSceneObject = component as SceneObject ?? (component as SceneBehaviour)?.Owner;
    public object? component = component;
    public string member = member;

    /// <summary>
    /// A listener that writes its value, or the result of comparing it, into the member. Null without a component.
    /// </summary>
    public QVPropertyChangeEventHandler? CreateSetter(Type type, QVPropertyReference? reference)
    {
        if (component is null)
            return null;
        var write = FindWriter(component, type) ?? throw new InvalidOperationException(MissingMember(component, type));
        return reference is null ? (_, value) => write(value) : (_, value) => write(reference.Compare(value));
    }

    /// <summary>Why values of this type cannot be written, or null when they can.</summary>
    public string? WritingProblem(Type type) =>
        component is null ? "no target component" : FindWriter(component, type) is null ? MissingMember(component, type) : null;

    string MissingMember(object target, Type type) => $"No member {member} of type {type.Name} found in {target.GetType().Name}";

    Action<object?>? FindWriter(object target, Type type)
    {
        const BindingFlags unwrapped = BindingFlags.DoNotWrapExceptions;
        Type targetType = target.GetType();
        if (targetType.GetField(member) is { } field && field.FieldType == type)
            return value => field.SetValue(target, value);

        // The default binder takes the closest parameter type: the same, a base type or a wider number.
        var method = targetType.GetProperty(member) is { } property && property.PropertyType == type
            ? property.GetSetMethod()
            : targetType.GetMethod(member, [type]);
        return method is null ? null : value => method.Invoke(target, unwrapped, null, [value], null);
    }
}
