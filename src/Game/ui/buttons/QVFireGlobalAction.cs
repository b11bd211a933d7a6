namespace QV.UI;

/// <summary>
/// Performs an action of the state tree: on a button when it is clicked, on a screen's root when the screen arrives.
/// </summary>
public class QVFireGlobalAction : QVButtonAction, IViewControllerAction, IQVBinding
{
    public QVActionBinding actionBinding = new();

    public string? BindingProblem => actionBinding.action is null ? $"no action \"{actionBinding.key}\"" : null;

    public override void PerformAction() => actionBinding.action?.PerformAction();

    public void OnViewControllerBecameActive() => PerformAction();
}
