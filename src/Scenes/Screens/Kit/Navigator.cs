using QV.UI;
using Velmora.Engine.UI;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>The frame around a stack of screens: title, back button and settings button.</summary>
public static class Navigator
{
    const float HeaderHeight = 96, ButtonSize = 56, ButtonMargin = 26;

    /// <param name="owner">Becomes the controller.</param>
    /// <param name="first">The screen at the bottom of the stack.</param>
    /// <param name="settings">Where the settings button leads.</param>
    /// <param name="finalBack">What going back from the first screen does, if anything.</param>
    public static QVUINavigationController Build(SceneObject owner, Screen first, Screen settings, Deed? finalBack = null)
    {
        if (finalBack is not null) owner.Add(finalBack.Create());
        SceneObject header = owner.Child("Header").Layout.Along(Anchor.Top, HeaderHeight).Owner;
        header.Rule(Anchor.Bottom);
        SceneObject viewport = owner.Child("Viewport").Layout.Fill(top: HeaderHeight).Owner;
        viewport.Add<Clip>();

        QVUINavigationController controller = owner.Add(new QVUINavigationController
        {
            title = header.Readout(Title, Primary, Anchor.Centre).Within(left: HeaderHeight, right: HeaderHeight),
            backButton = header.IconButton("Back", Icons.Left, Deed.Back, ink: FleetingInk)
                .At(Anchor.Left, ButtonSize, ButtonSize, ButtonMargin),
            settingsButton = header.IconButton("Open settings", Icons.Settings, settings, ink: QuietInk)
                .At(Anchor.Right, ButtonSize, ButtonSize, -ButtonMargin),
            viewport = viewport,
            contentArea = viewport.Area("Screens"),
            initialViewController = first.Controller,
        });
        controller.settingsButton.Owner.Add(new QVAnimateHideShow { effect = QVAnimateHideShow.ETransition.ROTATE });

        owner.Add<QVDummyRaycastTarget>();
        owner.Add<PointerDispatcher>()
            .On(PointerEventKind.Down, controller.OnPointerDown)
            .On(PointerEventKind.Drag, controller.OnDrag)
            .On(PointerEventKind.Up, controller.OnPointerUp);
        return controller;
    }
}
