/*
 * Builds a scene with only the planet and a camera, and holds it until it is ready for a picture.
 * Show assembles the scene, sets quality, place and time, and then steps the host until the
 * terrain's textures are in. The camera itself stays at the scene's origin and only turns; the
 * planet's frame is what is moved, by its fixed origin. Altitude decides the near plane, the
 * clouds and the mesh of the sky.
 */
using com.tavo.Rendering;
using QV.DataBinding;
using QV.Rendering;
using Velmora.Engine.Graphics;
using Velmora.Scenes;
using Velmora.Scenes.Planet;
using static QV.DataBinding.QVState.Game.Display;

namespace Velmora.Workbench.Shots;

/// <summary>A view of the bare planet at first-start quality, set up as the game sets up its own.</summary>
/// <param name="Altitude">Metres above the ellipsoid.</param>
/// <param name="Time">Universal time.</param>
public sealed record PlanetView(double Latitude, double Longitude, double Altitude, DateTime Time)
{
    /// <summary>
    /// Metres. Both are compared with a strict greater-than, so a view at exactly 100,000 still
    /// counts as near the ground.
    /// </summary>
    const double SpaceBegins = 100_000, HighOrbit = 1_000_000;

    /// <summary>Degrees; the pitch is positive downward.</summary>
    public float Heading { get; init; }
    public float Pitch { get; init; }
    public float FieldOfView { get; init; } = 50;

    /// <param name="furnish">Adds more to the scene.</param>
    public PlanetScene Show(HeadlessHost host, Action<PlanetScene>? furnish = null)
    {
        // Assigned inside the callback, which has to have run by the time Assemble returns, as the
        // lines after it use the planet.
        PlanetScene planet = null!;
        Scene.Assemble(() =>
        {
            planet = PlanetScene.Build();
            AddCamera();
            furnish?.Invoke(planet);
        });

        ApplyQuality(planet.Terrain);
        // Longitude goes first here and in SetPosition, though the record takes latitude first.
        // Swapping them compiles and shows another place.
        planet.Frame.fixedOrigin = planet.Frame.geoid.GeodeticToEcef(Longitude, Latitude, Altitude);
        planet.Sky.Astronomy.SetPosition((float)Longitude, (float)Latitude, false);
        planet.Sky.Astronomy.SetTimeTicksUTC(Time.Ticks, 0);
        BlitToScreen.INSTANCE.Reinit();
        // Terrain without its textures would be drawn bare or coarse, so no picture is due before
        // this.
        host.StepUntil(() => planet.Terrain.allTexturesLoaded);
        // Runs after place and time are set, as it samples the light at the origin. Both results
        // are discarded; the call is made for what it does to the terrain.
        planet.Terrain.SampleAtmosphericLightAt(planet.Frame.fixedOrigin, planet.Frame.fixedToSceneWorldRotation, out _, out _);
        return planet;
    }

    void AddCamera()
    {
        var owner = new SceneObject("Camera") { Tag = "MainCamera" };
        owner.Transform.EulerAngles = new Vector3(Pitch, Heading, 0);
        // The far plane takes in the whole planet. From space the ground is at least 100 km off,
        // so a near plane at 500 m cuts none of it away and spares depth precision; close to the
        // ground it has to be 2 m.
        owner.Add(new Camera
        {
            FieldOfView = FieldOfView,
            Near = Altitude > SpaceBegins ? 500 : 2,
            Far = 1e8f,
            Background = Color.Black,
            CullingMask = Layers.WorldMask | 1 << Layers.Vehicle,
        });
    }

    void ApplyQuality(TavoTerrain terrain)
    {
        bool inSpace = Altitude > SpaceBegins;
        QVState.global.settings.qualitySettings.dpiScaleFactor.value = 0.75f;
        QVState.global.game.display.planetDisplayState.value =
            inSpace ? EPlanetDisplayState.SITE_SELECTION : EPlanetDisplayState.APPROACH_SELECTION;
        Shader.Globals.SetKeyword("CLOUDS", inSpace);
        Shader.Globals.SetFloat("_Clouds", 1);

        (terrain.renderMeshResolution, terrain.seedRadius, terrain.forceTextureLoad) = (4, 4, true);
        // The first arm that matches wins, so the higher limit stands first: 7,000,000 gets 16
        // rings, 400,000 gets 32 and 4,000 gets 64.
        terrain.SetSkyMeshParameters(Altitude switch
        {
            > HighOrbit => new() { rings = 16, segments = 256, horizonExponent = 6, horizonInit = 128 },
            > SpaceBegins => new() { rings = 32, segments = 128, horizonExponent = 6, horizonInit = 48 },
            _ => new() { rings = 64, segments = 64, horizonExponent = 2, horizonInit = 128 },
        });
    }
}
