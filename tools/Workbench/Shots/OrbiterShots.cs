using QV.DataBinding;
using Velmora.Engine.Desktop;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using ECameraMode = QV.DataBinding.QVState.Game.Display.ECameraMode;

namespace Velmora.Workbench.Shots;

/// <summary>The orbiter from outside.</summary>
static class OrbiterShots
{
    static readonly FlightPlan Final = new(), Orbit = new(Approach: EGameType.ORBIT);

    [Shot("chase-final")]
    static void ChaseOnFinal(OffscreenHost host) => Fly(host, Final).DescendTo(3000);

    [Shot("orbit-chase")]
    static void ChaseInOrbit(OffscreenHost host) => Fly(host, Orbit).Host.StepSeconds(2);

    [Shot("threshold-camera")]
    static void FromTheThreshold(OffscreenHost host) => Fly(host, Final, ECameraMode.THRESHOLD1).DescendTo(60);

    [Shot("sun-flare")]
    static void SunFlare(OffscreenHost host)
    {
        Fly(host, Final with { Start = FlightPlan.January.AddHours(-3.5) }).DescendTo(5000);
        Orbiting(azimuth: 0, altitude: -28);
    }

    static Flight Fly(OffscreenHost host, FlightPlan plan, ECameraMode view = ECameraMode.CHASE)
    {
        var flight = new Flight(host, plan);
        QVState.global.game.display.cameraMode.value = view;
        return flight;
    }

    /// <summary>Swings the chase camera round, degrees.</summary>
    static void Orbiting(float azimuth, float altitude)
    {
        var chase = Scene.Find<FollowerCamBehaviour>()!;
        (chase.azimuthDeg, chase.altitudeDeg) = (azimuth, altitude);
    }
}
