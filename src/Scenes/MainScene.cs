/*
 * Builds the objects of the game and wires them together. Each builder returns what later ones
 * need: the planet gives its lights and terrain, the sites go to the airfields, views and markers,
 * and the orbiter rig goes to the cockpit, model, effects and cameras. ApplicationMain receives
 * the results at the end.
 */
using com.tavo.Geodesy;
using QV.Rendering;
using Velmora.Scenes.Cameras;
using Velmora.Scenes.Cockpit;
using Velmora.Scenes.Input;
using Velmora.Scenes.Onboarding;
using Velmora.Scenes.Orbiter;
using Velmora.Scenes.Orbiter.Model;
using Velmora.Scenes.Planet;
using Velmora.Scenes.PlanetViews;
using Velmora.Scenes.Screens;
using Velmora.Scenes.Sites;
using Velmora.Scenes.Sound;

namespace Velmora.Scenes;

/// <summary>
/// The whole game. Components are created in the order of their root objects, so the order here matters: the stored settings
/// are loaded first, and the application exists before anything looks for it.
/// </summary>
public static class MainScene
{
    public static readonly SceneDefinition Definition = new(Build, "MainScene", "MainScene PC");

    static void Build()
    {
        new SceneObject("Log").Add<QVLog>();
        new SceneObject("Initialization").Add<Initialization>();
        // Made early to claim its place among the root objects, although its main component is
        // added last.
        var application = new SceneObject("Application");
        var music = application.Add(SoundScene.MusicSource());

        var planet = PlanetScene.Build();
        var sites = LandingSites.Build();
        Airfields.Build(sites, planet.Lights);
        var views = PlanetViewScene.Build(planet, sites);

        // Starts inactive and is handed to ApplicationMain as gameScene. The services below have a
        // root of their own, so this switch does not cover them.
        var game = new SceneObject("Flight") { Active = false };
        var services = new SceneObject("Flight services");
        services.Add<CameraSwitcher>();
        services.Add<Pellane>();
        // The rig must precede the cockpit, model, effects, cameras and sound, which all take it
        // or its parts.
        var orbiter = new OrbiterRig(game, planet.Terrain.terrainCollider);
        CockpitScene.Build(orbiter);
        OrbiterModel.Build(orbiter, planet.Lights);
        OrbiterEffects.Build(orbiter, sites);
        FlightCameras.Build(game, orbiter, sites);
        LensFlare.Build(planet.Lights.Sun);
        var mixer = SoundScene.Build(orbiter.FlightModel);
        AddLaunchPad(game);

        var screens = InterfaceScene.Build(music);
        OnboardingScene.Build(game, orbiter.Hud);
        new SceneObject("Feedback").Add<EmailFeedback>();
        SiteMarkers.Build(sites);
        // Whatever activates the gesture recognizer has to come above this call.
        InputScene.Build();
        SoundScene.TurnListenerWithCameras(mixer);

        // Has to wait until here because it takes references from the planet, sites, views,
        // orbiter and screens. It still counts as early in the order of roots, since it sits on
        // the application object.
        application.Add(new ApplicationMain
        {
            terrain = planet.Terrain,
            astronomy = planet.Sky.Astronomy,
            landingSitesRoot = sites.Root,
            sunRing = planet.Sky.SunRing,
            planetCamera = views.Camera,
            introRotation = views.CameraRig,
            reference = application.Child("Reference").Transform,
            orbitRing = views.OrbitRing,
            rotationOffset = PlanetViewScene.OrbitViewLatitudeOffset,
            glideslopeMaterial = views.CorridorMaterial,
            introClip = music.Clip,
            menuClip = SoundScene.MenuMusic,
            orbitClip = SoundScene.OrbitMusic,
            gameScene = game,
            orbiter = orbiter.Behaviour,
            orbiterImpl = orbiter.FlightModel,
            mainNavigationController = screens.MainMenu,
            onboardingViewController = screens.FirstStart,
            nonOnboardingInitialViewController = screens.Home,
            pauseMenu = screens.PauseMenu,
            autopilotWarningViewController = screens.AutopilotWarning,
            confirmExitToMainMenuViewController = screens.ConfirmExit,
        });
    }

    static void AddLaunchPad(SceneObject game)
    {
        // A child of the flight, so it shares that object's active state. The negative longitude
        // is west.
        var pad = game.Child("Launch pad");
        pad.Add(new FixedPositionNode { reference = FixedPositionNode.EFixedReference.PHYSICS });
        pad.Add(new LaunchSite { place = new() { latitude = 28.6084, longitude = -80.6043 } });
    }
}
