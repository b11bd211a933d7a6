using QV.DataBinding;
using static QV.DataBinding.QVPropertyReference;

namespace Velmora.Scenes;

/// <summary>Objects that the state tree switches on and off.</summary>
static class Switches
{
    /// <summary>Keeps <paramref name="target"/> active while the comparison holds, for as long as the holder is active.</summary>
    public static void Toggle(
        this SceneObject holder, SceneObject target, IQVProperty property, object value,
        CompareFunction compare = CompareFunction.EQUAL)
    {
        target.Active = false;
        holder.Add(new QVToggleBinding
        {
            propertyReference = new(new(property), compare, Convert.ToDouble(value)),
            bindingTarget = new(target, nameof(SceneObject.Active)),
        });
    }

    public static SceneObject ChildWhile(
        this SceneObject parent, string name, IQVProperty property, object value,
        CompareFunction compare = CompareFunction.EQUAL)
    {
        var child = parent.Child(name);
        parent.Toggle(child, property, value, compare);
        return child;
    }
}
