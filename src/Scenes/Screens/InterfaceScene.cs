/*
 * Builds one canvas over the world and hangs on it the gesture area, flight overlays, title, debug
 * figures, click sound and sidebar. Sidebar runs before BuildMenus and hands it the area in which
 * three navigators stand, each shown for its own value of game.sidebarContent. After that, bound
 * state does the work: display.sidebarVisible, sidebarOffset and sidebarScale show, move and scale
 * the sidebar. The record gives the caller the controllers of the main and pause menus and of four
 * screens.
 */
using QV.DataBinding;
using QV.Input;
using QV.UI;
using Velmora.Engine.Audio;
using Velmora.Engine.UI;
using static QV.DataBinding.QVPropertyReference;
using static QV.DataBinding.QVState.Game;
using static Velmora.Scenes.Screens.Branches;

namespace Velmora.Scenes.Screens;

/// <summary>Everything that is drawn over the world, back to front: gestures, flight overlays, title and sidebar.</summary>
public sealed record InterfaceScene(
    QVUINavigationController MainMenu,
    QVUINavigationController PauseMenu,
    QVUIViewController Home,
    QVUIViewController FirstStart,
    QVUIViewController AutopilotWarning,
    QVUIViewController ConfirmExit)
{
    /// <summary>
    /// A squarish window counts as a tablet, whose small sidebar is meant to be held close. On a monitor it must be larger.
    /// </summary>
    const float SquarishWindowZoom = 1.4f;

    /// <summary>Call it after the main component's object is made, which the title needs, and before the input's.</summary>
    public static InterfaceScene Build(SoundSource? music)
    {
        SceneObject canvas = Overlay("Interface");
        SceneObject gestures = canvas.Area("Gestures");
        gestures.Add<PointerDispatcher>();
        gestures.Add<QVPanAndZoomRecognizer>();

        FlightOverlays.Build(canvas);
        TitleScreen.Build(canvas, music);
        // Made before the sidebar, so the debug figures are drawn beneath its panel.
        Diagnostics(canvas);
        AddClick(canvas.Child("Click"));
        return BuildMenus(Sidebar(canvas));
    }

    public static SceneObject Overlay(string name, int order = 0)
    {
        SceneObject canvas = new(name);
        canvas.Add(new Canvas { Order = order }).FitWindow();
        canvas.Add<GraphicRaycaster>();
        return canvas;
    }

    static void Diagnostics(SceneObject canvas)
    {
        // The text and the component that fills it both stand in this area, so they are active
        // only while the setting is on.
        SceneObject area = canvas.While(settings.debug.showDebugInfo);
        Text figures = area.Readout(Theme.Caption with { EvenDigits = true }, Theme.Primary, Anchor.TopLeft).Shadowed();
        area.Add(new Debugging { debugText = figures.At(Anchor.TopLeft, 560, 400, 16, -88) });
    }

    static void AddClick(SceneObject speaker)
    {
        speaker.Add(new SoundSource { Clip = Sound.SoundScene.Click, BypassesListener = true });
        speaker.Add<ClickSound>();
    }

    /// <summary>It hangs beyond the window's right edge and is pulled in by its offset. Gives the area for the menus.</summary>
    static SceneObject Sidebar(SceneObject canvas)
    {
        const float NotchRoom = 128;
        float zoom = Initialization.IsTablet ? SquarishWindowZoom : 1;
        // The scaled width goes into the shared state first and the layout below reads it back, so
        // both agree on it.
        display.sidebarWidth = Theme.SidebarWidth * zoom;

        // The condition's binding sits on the canvas, so it goes on listening while the sidebar is
        // hidden.
        SceneObject sidebar = canvas.While(display.sidebarVisible, 0, CompareFunction.GREATER).Child("Sidebar");
        sidebar.Layout.Pivot = Anchor.Left;
        // With both anchors on the window's right edge and the pivot at the left, an X of 0 leaves
        // the sidebar out of sight, and minus its width shows all of it.
        sidebar.Layout.Span(Anchor.BottomRight, Anchor.TopRight, Vector2.Zero, new(display.sidebarWidth, 0));
        sidebar.Bind(display.sidebarScale, sidebar.Add<SidebarScaler>(), nameof(SidebarScaler.scale));
        sidebar.Add<OpacityGroup>();
        sidebar.Add<SidebarInputGate>();
        sidebar.Add(new QVRectTransformBinding
        {
            targetRectTransform = sidebar.Layout,
            propertyBinding = new(display.sidebarOffset),
            target = QVRectTransformBinding.Target.X,
        });
        // The negative margin carries the panel 128 past the sidebar's right edge, while the menus
        // keep to the sidebar's own width.
        sidebar.Picture("Panel", null, Theme.Panel).Within(right: -NotchRoom).CatchesPointer = true;
        sidebar.Picture("Edge", null, Theme.Hairline).Layout.Span(Anchor.BottomLeft, Anchor.TopLeft, Vector2.Zero, new(1.25f, 0));

        SceneObject menus = sidebar.Child("Menus");
        // The menus are laid out at the plain Theme.SidebarWidth and then scaled by the zoom: at
        // 1.4 they match a panel made 1.4 times as wide.
        menus.Layout.Span(Anchor.Bottom, Anchor.Top, new(-Theme.SidebarWidth / 2, 0), new(Theme.SidebarWidth / 2, 0));
        menus.Add<SidebarScaler>().scale = new(zoom);
        return menus;
    }

    static InterfaceScene BuildMenus(SceneObject sidebar)
    {
        Screen home = MainScreens.Home();
        Screen autopilot = SettingsScreens.Autopilot();
        Screen settingsInMenu = SettingsScreens.Settings(Display.EPlanetDisplayState.SETTINGS, autopilot);
        // The pause and debriefing navigators share this screen, and both settings screens lead to
        // the same autopilot screen.
        Screen settingsInFlight = SettingsScreens.Settings(view: null, autopilot);

        var main = Navigator.Build(Menu(ESidebarContent.MAIN_MENU), home, settingsInMenu);
        // Going back from the pause screen fires actions.resume; the other two navigators pass no
        // such final action.
        var pause = Navigator.Build(Menu(ESidebarContent.PAUSE_MENU), PauseScreens.Pause(autopilot), settingsInFlight,
            finalBack: actions.resume);
        var debrief = Navigator.Build(Menu(ESidebarContent.DEBRIEFING_MENU), DebriefScreens.Debrief(), settingsInFlight);
        pause.autoReset = debrief.autoReset = true;
        main.backButton.ClickedBy(QVInput.Logical.EButton.UI_TOGGLE_PAUSE);
        if (SocialMapping.service is LocalGamesService records) RecordScreens.Serve(records, main);

        return new(main, pause, home.Controller, OnboardingScreens.FirstStart(home).Controller,
            PauseScreens.AutopilotWarning().Controller, PauseScreens.ConfirmExit().Controller);

        // The binding sits on the menus' parent, so a hidden menu can still be switched on again.
        SceneObject Menu(ESidebarContent content) => sidebar.While(game.sidebarContent, content);
    }
}
