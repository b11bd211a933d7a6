/*
 * Builds the main scene in code for a headless host and brings it to a running flight at the site
 * that the plan selects. The order matters: the scene is assembled with the game object inactive,
 * stepped, given its site, and only then activated, reinitialised and unpaused.
 */
using com.tavo.Geodesy;
using QV.DataBinding;
using QV.Rendering;
using TAVO.Audio;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Input;
using Velmora.Scenes.Orbiter;
using Velmora.Scenes.Planet;
using Velmora.Scenes.Sites;

namespace Velmora.Workbench.Flying;

static class Bootstrap
{
    public static void Start(HeadlessHost host, FlightPlan plan)
    {
        // Assigned inside the callback and used after it, so Assemble must have run the callback
        // by the time it returns.
        OrbiterRig rig = null!; SceneObject game = null!; ApplicationMain main = null!;
        Scene.Assemble(() =>
        {
            var planet = PlanetScene.Build();
            InputScene.Build();
            var sites = LandingSites.Build();
            var root = new SceneObject("Main");
            main = root.Add(new ApplicationMain { terrain = planet.Terrain, astronomy = planet.Sky.Astronomy, landingSitesRoot = sites.Root });
            root.Add<CameraSwitcher>(); root.Add<NewAudio>(); root.Add<Pellane>();
            game = new SceneObject("Game") { Active = false };
            rig = new OrbiterRig(game, planet.Terrain.terrainCollider);
            var cam = rig.Vehicle.Child("cam"); cam.Tag = "MainCamera"; cam.Add<Camera>();
        });
        host.Step(10);
        plan.Select();
        // Read after Select, since the rig's references and the fixed position below all come from
        // this site.
        var site = main.selectedLandingSite;
        QVState.global.game.display.planetDisplayState.value = QVState.Game.Display.EPlanetDisplayState.GAME;
        rig.Behaviour.VantorWorldReference = site.Transform;
        rig.Behaviour.GlideSlope = site.glideslope.Require<MeshRenderer>();
        QVState.global.score.ResetScore();
        game.Active = true;
        rig.Behaviour.Reinitialize();
        // Static fields, shared by the whole process, so each start overwrites them.
        LandingSite.currentFixedPosition = site.Require<FixedPositionNode>().fixedPosition;
        LandingSite.currentInverseFixedRotation = site.Require<FixedPositionNode>().fixedRotation.Inverted;
        main.Paused = false;
        host.Step(20);
    }
}
