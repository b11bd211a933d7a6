/*
 * Listens to an int property while enabled and, on a change, shows the child at that index and
 * hides the rest. A value outside the range of children hides all of them.
 */
namespace QV.UI;

/// <summary>Shows the one child whose index an int property holds, and hides the others.</summary>
public class QVEnumToggleBinding : SceneBehaviour, IQVBinding
{
    public QVPropertyBinding propertyBinding = new();

    public string? BindingProblem => property is null ? $"\"{propertyBinding.key}\" is no observable int" : null;

    IQVObservableProperty<int>? property => propertyBinding.property as IQVObservableProperty<int>;

    protected override void OnEnabled() => property?.OnChange += OnChange;

    protected override void OnDisabled() => property?.OnChange -= OnChange;

    void OnChange(object sender, int value)
    {
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            SceneObject child = Transform.Children[i].Owner;
            // A child that can animate does so without being waited for; others switch at once.
            if (child.Get<QVAnimateHideShow>() is { } animated) animated.Show(value == i).Forget();
            else child.Active = value == i;
        }
    }
}
