/*
 * Flies the orbiter to a chosen moment of an approach and leaves the scene as seen from the
 * commander's seat. Fly builds the flight and picks the camera mode, Until or DescendTo runs it to
 * its moment, and Look then turns the head. Several shots begin by calling OnFinal or OnTheCone,
 * so moving either of those moments moves the shots built on it too. ShowPictureOf goes on from
 * there and covers the seat view with the picture that one display renders.
 */
using QV.DataBinding;
using TAVO;
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using ECameraMode = QV.DataBinding.QVState.Game.Display.ECameraMode;

namespace Velmora.Workbench.Shots;

/// <summary>The view from the commander's seat, and the displays by themselves.</summary>
static class CockpitShots
{
    static readonly FlightPlan Final = new(), Cone = new(Approach: EGameType.FULL);

    [Shot("cockpit-cone")]
    static void OnTheCone(OffscreenHost host) =>
        Fly(host, Cone).Until(flight => flight.Navigation.mGuidance.taemPhase == TAEM_PHASE.HDG90);

    [Shot("cockpit-final")]
    static void OnFinal(OffscreenHost host) => Fly(host, Final).DescendTo(10_000);

    [Shot("cockpit-flare")]
    static void InTheFlare(OffscreenHost host) => Fly(host, Final).DescendTo(120);

    [Shot("cockpit-night")]
    static void AtNight(OffscreenHost host)
    {
        // Copies the plan and changes only its start, so the runway and approach stay those of the
        // daylight shots.
        Fly(host, Final with { Start = FlightPlan.January.AddHours(10) }).DescendTo(2500);
        Look(down: 16, right: 10, fieldOfView: 60);
    }

    [Shot("cockpit-panel")]
    static void Panel(OffscreenHost host)
    {
        OnFinal(host);
        Look(down: 26, right: 14, fieldOfView: 62);
    }

    [Shot("cockpit-left")]
    static void Left(OffscreenHost host)
    {
        // Starts from the turn of OnTheCone, not from the straight final; a negative right turns
        // the head left.
        OnTheCone(host);
        Look(down: 14, right: -55, fieldOfView: 62);
    }

    [Shot("cockpit-right")]
    static void Right(OffscreenHost host)
    {
        OnFinal(host);
        Look(down: 14, right: 70, fieldOfView: 66);
    }

    [Shot("cockpit-overhead")]
    static void Overhead(OffscreenHost host)
    {
        // A negative down raises the gaze, here by 35 degrees.
        OnFinal(host);
        Look(down: -35, right: 35, fieldOfView: 66);
    }

    [Shot("cockpit-console")]
    static void Console(OffscreenHost host)
    {
        OnFinal(host);
        Look(down: 58, right: 15, fieldOfView: 66);
    }

    [Shot("cockpit-aft")]
    static void Aft(OffscreenHost host)
    {
        OnFinal(host);
        Look(down: 12, right: 140, fieldOfView: 66);
    }

    [Shot("hud-only")]
    static void HudOnly(OffscreenHost host) => Fly(host, new FlightPlan("WSSH17"), ECameraMode.PPOV_HUD_ONLY).DescendTo(5000);

    [Shot("mfd")]
    static void MultifunctionDisplay(OffscreenHost host) => ShowPictureOf<OrbiterMFDRenderBehaviour>(host);

    [Shot("instruments")]
    static void Instruments(OffscreenHost host) => ShowPictureOf<OrbiterAnalogInstrumentRenderBehaviour>(host);

    static Flight Fly(OffscreenHost host, FlightPlan plan, ECameraMode view = ECameraMode.PPOV)
    {
        // The mode is written after the flight is built, so the view asked for replaces whatever
        // was set before.
        var flight = new Flight(host, plan);
        QVState.global.game.display.cameraMode.value = view;
        return flight;
    }

    /// <summary>Degrees. The rig takes its field of view and pitch from the settings when it is switched on.</summary>
    static void Look(float down, float right, float fieldOfView)
    {
        // Single makes the shot fail at once unless exactly one rig is the seat's.
        var head = Scene.FindAll<CameraZoom>().Single(zoom => zoom.isPPOV);
        QVState.global.settings.view.ppovFov.value = fieldOfView;
        // Off and on again makes the rig read the new field of view. The rotation has to come
        // last, as switching on would replace its pitch with the one from the settings.
        head.enabled = false;
        head.enabled = true;
        head.filteredRotation = new Vector2(down, right);
    }

    static void ShowPictureOf<T>(OffscreenHost host) where T : GlyphRenderBehaviour
    {
        OnTheCone(host);
        Look(down: 30, right: 0, fieldOfView: 60);
        // Gives the display some frames in which to draw before its target is shown.
        host.Step(4);

        // The viewer's camera draws this layer alone, so the cockpit does not get into the
        // picture.
        const int OwnLayer = 31;
        var viewer = new SceneObject("Viewer") { Layer = OwnLayer };
        // Camera and quad share one object and so one position. The quad lies at depth zero, and
        // the near plane has to be behind the camera for it to be drawn.
        viewer.Add(
            new Camera { Orthographic = true, OrthographicSize = 0.5f, Near = -1, CullingMask = 1 << OwnLayer, Order = 2000 });
        var picture = new Material("Engine/Unlit") { MainTexture = Scene.Find<T>()!.Require<Camera>().Target };
        viewer.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = picture });
    }
}
