using QV.Rendering;
using Velmora.Engine.Graphics;
using Velmora.Scenes.Planet;
using Velmora.Scenes.Sites;

namespace Velmora.Scenes.PlanetViews;

/// <summary>What is seen behind the menus: the camera, and the aids drawn over the planet for choosing a flight.</summary>
public sealed record PlanetViewScene(Camera Camera, Transform CameraRig, Transform OrbitRing, Material CorridorMaterial)
{
    /// <summary>The camera looks a little ahead of straight down, so it stands this many degrees south of the vehicle.</summary>
    public const float OrbitViewLatitudeOffset = -8;

    public static PlanetViewScene Build(PlanetScene planet, LandingSites sites)
    {
        var rig = new SceneObject("Planet camera rig");
        rig.Add<QVOffcenterProjectionMatrix>();
        var lens = rig.Child("Planet camera");
        lens.Tag = "MainCamera";
        var camera = lens.Add(new Camera
        {
            Near = 2000,
            Far = 20_000_000,
            Background = Color.Black,
            CullingMask = Layers.WorldMask | 1 << Layers.Map,
        });

        var corridor = Corridor.Build(sites);
        SunRing.Build(planet.Sky.SunRing);
        foreach (var runway in sites.Sites.SelectMany(site => site.Runways))
            ApproachMap.Build(runway, camera);
        return new(camera, rig.Transform, PlanetViews.OrbitRing.Build(), corridor);
    }
}
