/*
 * Judges from the live scene and state tree, without changing them, whether a player could go on.
 * IsPlayable asks for a full picture and a camera, then applies the flight's rules or the menu's,
 * depending on whether the game scene is active. BrokenPose is a separate check, and Summary puts
 * the same state into words.
 */
using QV.UI;
using Velmora.Engine.Graphics;
using static QV.DataBinding.QVState.Game;
using static Velmora.Scenes.Screens.Branches;

namespace Velmora.Workbench.Monkeying;

/// <summary>Whether the game is in a state that a player could make sense of.</summary>
static class GameHealth
{
    static ApplicationMain Main => ApplicationMain.INSTANCE;
    static QVUINavigationController? Menu => Scene.Find<QVUINavigationController>();

    public static string Summary => $"{display.planetDisplayState} {game.simState} {Menu?.currentViewController?.Name}"
        + $" sidebar {display.sidebarVisible.value:0.##} {game.sidebarContent.value} picture {Main.opacity:0.##}"
        + (Camera.Main is null ? " no camera" : "");

    /// <summary>
    /// False during any fade, so one false reading does not mean that the game is stuck.
    /// </summary>
    public static bool IsPlayable =>
        Main.opacity == 1 && Camera.Main is not null && (Main.gameScene.Active ? FlightGoesOn : MenuGoesOn);

    /// <summary>
    /// One infinite or NaN component carries through the lengths and their sum, so a single test
    /// covers the whole pose. Null means none was found.
    /// </summary>
    public static string? BrokenPose => Scene.Roots.SelectMany(root => root.Subtree())
        .Where(node => node.IsActiveInScene)
        .Where(node => !float.IsFinite(node.Transform.Position.Length() + node.Transform.Rotation.Length()))
        .Select(node => $"the pose of {node.Name} is not a number").FirstOrDefault();

    static bool ShowsMenu => display.sidebarVisible == 1 && Menu?.currentViewController is not null;
    static bool ShowsFlight => display.planetDisplayState == Display.EPlanetDisplayState.GAME;

    static bool MenuGoesOn => !ShowsFlight && game.simState != ESimState.SIMULATION_RUNNING
        && (Main.awaitsIntroSkip ? display.sidebarVisible == 0 : ShowsMenu && game.sidebarContent == ESidebarContent.MAIN_MENU);

    /// <summary>
    /// The onboarding arm must come first: it expects the menu even while the simulation runs,
    /// where the next arm wants the sidebar hidden.
    /// </summary>
    static bool FlightGoesOn => ShowsFlight && game.simState.value switch
    {
        _ when game.onboarding.active => ShowsMenu,
        ESimState.SIMULATION_RUNNING => display.sidebarVisible == 0,
        ESimState.SIMULATION_PAUSED or ESimState.SIMULATION_ENDED =>
            ShowsMenu && game.sidebarContent != ESidebarContent.MAIN_MENU,
        _ => true,
    };
}
