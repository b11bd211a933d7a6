using QV.DataBinding;
using Velmora.Engine.Desktop;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.FlightConfiguration;
using static QV.DataBinding.QVState.Game.Display;

namespace Velmora.Workbench.Shots;

/// <summary>The title, and the views of the planet behind the menus.</summary>
static class FlowShots
{
    static QVState.FlightConfiguration NewFlight => QVState.global.settings.newFlight;

    [Shot("title")]
    static void Title(OffscreenHost host)
    {
        host.ShowTitle();
        host.StepSeconds(56);
    }

    [Shot("view-home")]
    static void Home(OffscreenHost host) => Show(host, EPlanetDisplayState.INTRO);

    [Shot("view-sites")]
    static void Sites(OffscreenHost host) => Show(host, EPlanetDisplayState.SITE_SELECTION);

    [Shot("view-orbit")]
    static void Orbit(OffscreenHost host) => Show(host, EPlanetDisplayState.ORBIT);

    [Shot("view-approach")]
    static void Approach(OffscreenHost host) => Show(host, EPlanetDisplayState.APPROACH_SELECTION, new("KSC15", FullApproach));

    [Shot("view-weather")]
    static void Weather(OffscreenHost host) =>
        Show(host, EPlanetDisplayState.WEATHER_SELECTION, new("EAFB22L") { WindKnots = 18, WindFrom = 290 });

    [Shot("view-time")]
    static void Time(OffscreenHost host) =>
        Show(host, EPlanetDisplayState.TIME_AND_DATE, new("WSSH17", FullApproach) { Start = FlightPlan.July.AddHours(7.5) });

    const QVState.FlightConfiguration.Approach.EGameType FullApproach = QVState.FlightConfiguration.Approach.EGameType.FULL;

    static void Show(OffscreenHost host, EPlanetDisplayState view, FlightPlan? plan = null)
    {
        host.ShowHome();
        NewFlight.timeOfDayPreset.value = ETimeOfDay.UNSPECIFIED;
        (plan ?? new FlightPlan()).Select();
        QVState.global.game.display.planetDisplayState.value = view;
        host.StepSeconds(4);
    }
}
