/*
 * Builds the outside cameras once, as scene nodes that are switched by the bound game state
 * instead of by code here. Build adds one chase rig and one orbit fly-by rig, then tracking rigs
 * for each runway and for the roofs of each site. Conditions nest: a runway's rig shows only while
 * its runway is selected, the game type is not ORBIT and the camera mode is its own. Every rig
 * gets its camera from AddCamera.
 */
using QV.DataBinding;
using QV.Rendering;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Orbiter;
using Velmora.Scenes.PlanetViews;
using Velmora.Scenes.Sites;
using static QV.DataBinding.QVPropertyReference;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game.Display;

namespace Velmora.Scenes.Cameras;

/// <summary>The rigs that show the orbiter from outside. Each is active only in its camera mode.</summary>
public static class FlightCameras
{
    /// <summary>
    /// World layers and the vehicle; the chase camera alone adds the head-up layer to these.
    /// </summary>
    const int OutsideMask = Layers.WorldMask | 1 << Layers.Vehicle;

    /// <summary>The middle of the vehicle, high enough for the chase camera to see past the engines.</summary>
    static readonly Vector3 ChasePivot = new(0, 4, 1);

#pragma warning disable format
    /// <summary>Metres from the runway's centre: right, up, and along the landing direction.</summary>
    static readonly (ECameraMode Mode, Vector3 Place)[] RunwayStands =
    [
        (ECameraMode.THRESHOLD1, new(-170,  5, -1950)),
        (ECameraMode.THRESHOLD2, new(   0, 14,  2500)),
        (ECameraMode.RUNWAY,     new( 190,  9,  -150)),
    ];

    /// <summary>On the roofs, in the frame of the site's first runway.</summary>
    static readonly (ESite Site, ECameraMode Mode, Vector3 Place)[] Lookouts =
    [
        (ESite.EAFB, ECameraMode.TOWER, new(1815,  64,  -330)),
        (ESite.KSC,  ECameraMode.TOWER, new( 470,  47,   130)),
        (ESite.KSC,  ECameraMode.VAB,   new(2070, 170, -4820)),
    ];
#pragma warning restore format

    static QVState.Game.Display Display => QVState.global.game.display;

    public static void Build(SceneObject gameScene, OrbiterRig orbiter, LandingSites sites)
    {
        AddChaseRig(gameScene, orbiter);
        AddOrbitFlybyRig(orbiter);
        foreach (var site in sites.Sites)
        {
            // One parent node per runway holds the conditions its rigs share, so each rig below
            // adds only its camera mode.
            var stands = Array.ConvertAll(site.Runways, runway => WhileApproaching(runway.WhenSelected));
            foreach (var runway in stands)
            {
                AddTrackingRig(runway, ECameraMode.FLYBY, Vector3.Zero);
                foreach (var (mode, place) in RunwayStands)
                    AddTrackingRig(runway, mode, place);
            }

            // Hung on the runway's Frame, not on WhenSelected, so the roofs stay available
            // whichever runway of the site is chosen. The places are measured from the first
            // runway, so a site needs at least one. KSC gets two rigs here and EAFB one.
            var atSite = site.Runways[0].Frame.ChildWhile("Lookouts", QVState.global.settings.newFlight.approach.site, site.Id);
            var roofs = WhileApproaching(atSite);
            foreach (var (_, mode, place) in Lookouts.Where(lookout => lookout.Site == site.Id))
                AddTrackingRig(roofs, mode, place);
        }
    }

    static SceneObject WhileApproaching(SceneObject parent) =>
        parent.ChildWhile("Cameras", QVState.global.settings.newFlight.approach.type, EGameType.ORBIT, CompareFunction.NOTEQUAL);

    /// <summary>
    /// The nodes nest as root, parallax, zoom and camera, so the follower, the parallax and the
    /// zoom each have a transform of their own. The follower behaviour sits on the vehicle, outside
    /// the root, so the root's camera mode condition does not cover it.
    /// </summary>
    static void AddChaseRig(SceneObject gameScene, OrbiterRig orbiter)
    {
        var root = gameScene.ChildWhile("Chase rig", Display.cameraMode, ECameraMode.CHASE);
        var parallax = root.Child("Parallax");
        var zoom = parallax.Child("Zoom");
        var camera = AddCamera(zoom, new Camera { Near = 3, Far = 1e8f, CullingMask = OutsideMask | 1 << Layers.HeadUp });
        zoom.Add(new CameraZoom { min = 9, max = 100, cameras = [camera] });
        orbiter.Vehicle.Add(new FollowerCamBehaviour
        {
            FollowerCameraRoot = root.Transform,
            FollowerPivot = orbiter.Vehicle.Child("Chase pivot", ChasePivot).Transform,
            FollowerCamera = camera,
            parallaxDepth = parallax.Add(new QVParallaxDepth { parallaxDistance = 40 }),
            rayHitLayerMask = OrbiterBody.GroundMask,
        });
    }

    static void AddOrbitFlybyRig(OrbiterRig orbiter)
    {
        // Hung under the orbit camera's owner, and switched by a flag of its own instead of by
        // cameraMode.
        var rig = orbiter.OrbitCamera.Owner.ChildWhile("Orbit fly-by rig", Display.orbitFlybyCamera, true);
        AddCamera(rig, new Camera { Near = 100, Far = 5_000_000, CullingMask = OutsideMask });
        rig.Add(new OrbitFlybyAim { target = orbiter.Vehicle.Transform });
    }

    static void AddTrackingRig(SceneObject parent, ECameraMode mode, Vector3 place)
    {
        // FLYBY is the one mode that sets flyby and leaves zoom off; the fixed stands and roofs do
        // the reverse.
        bool flyby = mode == ECameraMode.FLYBY;
        var rig = parent.ChildWhile($"{mode} rig", Display.cameraMode, mode);
        rig.Transform.LocalPosition = place;
        AddCamera(rig, new Camera { FieldOfView = 30, Near = 3, Far = 1e8f, CullingMask = OutsideMask });
        rig.Add(new QVTrackingCamera { zoom = !flyby, flyby = flyby, objectSize = 40 });
    }

    /// <summary>
    /// Puts the camera on a child node, leaving the parent's transform to the rig, and returns it
    /// because the chase rig must hand it to its zoom and follower.
    /// </summary>
    static Camera AddCamera(SceneObject parent, Camera camera)
    {
        var owner = parent.Child("Camera");
        owner.Tag = Camera.MainTag;
        owner.Add(camera);
        owner.Add<QVOffcenterProjectionMatrix>();
        return camera;
    }
}
