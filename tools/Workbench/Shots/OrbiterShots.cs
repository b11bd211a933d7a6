/*
 * Flies the orbiter to a chosen moment and looks at it from outside. Fly starts a flight with the
 * chase camera unless told otherwise; Landing, Gliding and Rolling build on it for the desert
 * runway and run to ever later moments. Portrait then takes the camera from its rig and fixes it
 * to the vehicle, while Orbiting leaves the rig in charge and only changes its angles. Both act on
 * the flight as it stands, so they come after it has reached its moment.
 */
using QV.DataBinding;
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using ECameraMode = QV.DataBinding.QVState.Game.Display.ECameraMode;

namespace Velmora.Workbench.Shots;

/// <summary>The orbiter from outside.</summary>
static class OrbiterShots
{
    static readonly FlightPlan Final = new(), Orbit = new(Approach: EGameType.ORBIT);
    /// <summary>
    /// Three months and three and a half hours after the plans' usual January start, which changes
    /// both the season and the height of the sun.
    /// </summary>
    static readonly FlightPlan Desert = new("EAFB22L") { Start = FlightPlan.January.AddMonths(3).AddHours(3.5) };

    [Shot("orbiter-front")]
    static void Front(OffscreenHost host) => Portrait(Rolling(host), eye: new(-24, 1, 52), target: new(0, 1.6f, 5), fieldOfView: 21);

    /// <summary>
    /// From 110 m away 12 degrees take in about 23 m. The long distance with a narrow field keeps
    /// the perspective flat.
    /// </summary>
    [Shot("orbiter-side")]
    static void Side(OffscreenHost host) => Portrait(Rolling(host), eye: new(-110, 3, 2), target: new(0, 3, 2), fieldOfView: 12);

    [Shot("orbiter-top")]
    static void Top(OffscreenHost host) => Portrait(Gliding(host), eye: new(-42, 62, 26), target: new(0, 0, 0), fieldOfView: 20);

    /// <summary>
    /// Goes down to 60 and not to Gliding's 8000, so the ground is close beneath the vehicle.
    /// </summary>
    [Shot("orbiter-below")]
    static void Below(OffscreenHost host) => Portrait(Landing(host).DescendTo(60), eye: new(-34, -17, 26), target: new(0, 0, 2), fieldOfView: 29);

    [Shot("orbiter-rear")]
    static void Rear(OffscreenHost host) => Portrait(Gliding(host), eye: new(-22, 9, -50), target: new(0, 3.3f, -8), fieldOfView: 23);

    [Shot("orbiter-nose")]
    static void Nose(OffscreenHost host) => Portrait(Rolling(host), eye: new(-14, 4, 32), target: new(0, 0.6f, 14.5f), fieldOfView: 21);

    [Shot("chase-final")]
    static void ChaseOnFinal(OffscreenHost host) => Fly(host, Final).DescendTo(3000);

    [Shot("orbit-chase")]
    static void ChaseInOrbit(OffscreenHost host)
    {
        // The orbit is not flown to any event; two seconds let the scene run before the camera is
        // swung.
        Fly(host, Orbit).Host.StepSeconds(2);
        Orbiting(azimuth: 50, altitude: 25);
    }

    [Shot("touchdown")]
    static void Touchdown(OffscreenHost host)
    {
        // Stops at the first contact of the wheels, then runs 0.4 s more so that what the
        // touchdown sets off can be seen.
        var flight = Landing(host).Until(flight => flight.Gear.WOW);
        host.StepSeconds(0.4f);
        Portrait(flight, eye: new(-95, 4, 0), target: new(0, 1, -17), fieldOfView: 32);
    }

    [Shot("rollout-chute")]
    static void RolloutChute(OffscreenHost host)
    {
        // Waits for exactly 1, the chute fully open, and not for the start of its opening.
        var flight = Landing(host).Until(flight => flight.Gear.ChuteBehaviour.open == 1);
        Portrait(flight, eye: new(-85, 10, 0), target: new(0, 3, -11), fieldOfView: 30);
    }

    [Shot("threshold-camera")]
    static void FromTheThreshold(OffscreenHost host) => Fly(host, Final, ECameraMode.THRESHOLD1).DescendTo(60);

    [Shot("sun-flare")]
    static void SunFlare(OffscreenHost host)
    {
        // A start earlier in the day than usual, with a negative altitude that puts the camera
        // below the vehicle, looking up past it.
        Fly(host, Final with { Start = FlightPlan.January.AddHours(-3.5) }).DescendTo(5000);
        Orbiting(azimuth: 0, altitude: -28);
    }

    static Flight Fly(OffscreenHost host, FlightPlan plan, ECameraMode view = ECameraMode.CHASE)
    {
        var flight = new Flight(host, plan);
        QVState.global.game.display.cameraMode.value = view;
        return flight;
    }

    /// <summary>
    /// Hides the corridor and the outside head-up display, which would otherwise be drawn across
    /// the portraits.
    /// </summary>
    static Flight Landing(OffscreenHost host)
    {
        var flight = Fly(host, Desert);
        QVState.global.settings.view.showCorridor.value = EBooleanHideShow.HIDE;
        QVState.global.settings.view.showExternalHud.value = EBooleanHideShow.HIDE;
        return flight;
    }

    static Flight Gliding(OffscreenHost host) => Landing(host).DescendTo(8000);

    /// <summary>
    /// Both conditions have to hold in the same step: the gear's flag and an airspeed that has
    /// fallen below 15 knots.
    /// </summary>
    static Flight Rolling(OffscreenHost host) =>
        Landing(host).Until(flight => flight.Gear.WONG && flight.Navigation.EquivalentAirspeedKnots < 15);

    /// <summary>Swings the chase camera round, degrees.</summary>
    static void Orbiting(float azimuth, float altitude)
    {
        var chase = Scene.Find<FollowerCamBehaviour>()!;
        (chase.azimuthDeg, chase.altitudeDeg) = (azimuth, altitude);
    }

    /// <summary>Fixes the chase camera to the vehicle. Places are in body axes.</summary>
    static void Portrait(Flight flight, Vector3 eye, Vector3 target, float fieldOfView)
    {
        // Lets one frame pass, so that the camera and its rig have been updated in the chosen mode
        // before they are taken over.
        flight.Host.Step(1);
        Camera camera = Camera.Main!;
        // The rig has to be off first, or it would go on setting the field of view and the
        // camera's place.
        camera.GetInParents<CameraZoom>()!.enabled = false;
        camera.FieldOfView = fieldOfView;
        // As a child of the orbiter the camera keeps its place on the vehicle through any further
        // steps.
        camera.Transform.SetParent(flight.Orbiter.Transform);
        camera.Transform.LocalPosition = eye;
        // LookAt is given a place in the world, so the target is converted from body axes first.
        camera.Transform.LookAt(flight.Orbiter.Transform.TransformPoint(target));
    }
}
