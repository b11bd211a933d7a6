using QV.DataBinding;

namespace Velmora.Scenes.Screens;

/// <summary>Short names for the branches of the state tree that screens bind to.</summary>
public static class Branches
{
    public static QVState.Settings settings => QVState.global.settings;
    public static QVState.FlightConfiguration newFlight => settings.newFlight;
    public static QVState.FlightConfiguration.Approach approach => newFlight.approach;
    public static QVState.Game game => QVState.global.game;
    public static QVState.Game.Display display => game.display;
    public static QVState.Actions actions => QVState.global.actions;
    public static Score score => QVState.global.score;
}
