using QV.DataBinding;
using QV.UI;

namespace Velmora.Scenes.Screens;

/// <summary>What a click does: fire an action, open a screen, or go back.</summary>
public sealed class Deed(Func<QVButtonAction> create)
{
    public static Deed Back { get; } = new(() => new QVPopViewControllerAction());

    public static implicit operator Deed(QVAction action) => new(() => new QVFireGlobalAction { actionBinding = new(action) });

    public static implicit operator Deed(Screen screen) =>
        new(() => new QVPushViewControllerAction { viewController = screen.Controller });

    public QVButtonAction Create() => create();
}
