using QV.UI;
using Velmora.Engine.Graphics;
using static QV.DataBinding.QVState.Game;
using static QV.DataBinding.QVState.Game.Display;

/// <summary>
/// Where a player can go on: a menu on show whose screen fits the planet view and the simulation's state, or a flight that
/// runs, is paused under its own menu or shows its debrief; the picture whole, and a camera to see it by. The game's own
/// net, the workbench and the tests all judge the game by this one rule.
/// </summary>
public static class FlowHealth
{
    static QVState.Game game => QVState.global.game;
    static Display display => game.display;
    static ApplicationMain main => ApplicationMain.INSTANCE;
    static QVUINavigationController? menu => Scene.Find<QVUINavigationController>();

    /// <summary>The state in a line: planet view, simulation, screen, sidebar, its content and the picture.</summary>
    public static string Summary => $"{display.planetDisplayState} {game.simState} {menu?.currentViewController?.Name}"
        + $" sidebar {display.sidebarVisible.value:0.##} {game.sidebarContent.value} picture {main.opacity:0.##}"
        + (Camera.Main is null ? " no camera" : "");

    public static bool CanGoOn =>
        main.opacity == 1 && Camera.Main is not null && (main.gameScene.Active ? FlightGoesOn : MenuGoesOn);

    static bool ShowsMenu => display.sidebarVisible == 1 && menu?.currentViewController is not null;
    static bool ShowsFlight => display.planetDisplayState == EPlanetDisplayState.GAME;

    static bool MenuGoesOn => !ShowsFlight && game.simState != ESimState.SIMULATION_RUNNING
        && (main.awaitsIntroSkip ? display.sidebarVisible == 0 : ShowsMenu && game.sidebarContent == ESidebarContent.MAIN_MENU
            && ScreenFitsView);

    /// <summary>A screen of the menus that has a view of its own stands over that view.</summary>
    static bool ScreenFitsView => main.screenView is not { } view || view == display.planetDisplayState.value;

    static bool FlightGoesOn => ShowsFlight && game.simState.value switch
    {
        _ when game.onboarding.active => ShowsMenu,
        ESimState.SIMULATION_RUNNING => display.sidebarVisible == 0,
        ESimState.SIMULATION_PAUSED or ESimState.SIMULATION_ENDED =>
            ShowsMenu && game.sidebarContent != ESidebarContent.MAIN_MENU,
        _ => true,
    };
}
