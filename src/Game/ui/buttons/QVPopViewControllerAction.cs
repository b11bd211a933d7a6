/*
 * Pops a screen after the button's actions of priority 0; without a navigation controller above
 * it, it throws.
 */
namespace QV.UI;

public class QVPopViewControllerAction : QVButtonAction
{
    public override int priority => -1;

    public override void PerformAction() => GetInParents<QVUINavigationController>()!.PopViewController();
}
