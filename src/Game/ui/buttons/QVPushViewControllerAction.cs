/*
 * Pushes viewController onto the navigation controller above, which must exist; priority -1 puts
 * this after the button's actions of priority 0.
 */
namespace QV.UI;

public class QVPushViewControllerAction : QVButtonAction
{
    public QVUIViewController viewController = null!;

    public override int priority => -1;

    public override void PerformAction() => GetInParents<QVUINavigationController>()!.PushViewController(viewController, false);
}
