/*
 * Assembles the planet from parts that depend on each other in turn: the sky supplies the sun's
 * object, the lights attach a light source to it, and the terrain takes its sun, shadow camera and
 * moon from both. Build runs these steps in that order and returns the parts that other scenes
 * need. The camera that fills the screen is made on the way but not returned, as it refers to none
 * of the others.
 */
using com.tavo.Geodesy;
using com.tavo.Rendering;
using QV.Rendering;
using Velmora.Engine.Graphics;
using Velmora.Engine.Physics;
using Velmora.Scenes.Sky;

namespace Velmora.Scenes.Planet;

/// <summary>The planet with its sky and its light, and the camera that puts the picture on the screen.</summary>
public sealed record PlanetScene(FixedReferenceFrame Frame, TavoTerrain Terrain, SkyScene Sky, SceneLights Lights)
{
    /// <summary>After every camera of the world.</summary>
    const int BlitOrder = 1000;

    public static PlanetScene Build()
    {
        var root = new SceneObject("Planet") { Layer = Layers.Planet };
        var frame = root.Add(new FixedReferenceFrame
        {
            geoidAsset = new GeoidAsset { semiMajorAxis = Geoid.WGS84.a, semiMinorAxis = Geoid.WGS84.b },
        });
        var sky = SkyScene.Build(root);
        // The light source is added to the object that owns the sky's sun, so the sky must be
        // built first.
        var lights = new SceneLights(root, sky.Astronomy.sunObject.Owner);
        var terrain = BuildTerrain(root.Child("Terrain"), sky, lights);
        BuildBlit();
        return new(frame, terrain, sky, lights);
    }

    static TavoTerrain BuildTerrain(SceneObject owner, SkyScene sky, SceneLights lights)
    {
        Texture cloudCover = ImageTexture.Load("sky/cloud-cover.png"), cloudDetail = Repeating("sky/cloud-detail.png");
        Texture mountainDetail = Repeating("sky/mountain-detail.png"), groundDetail = Repeating("sky/ground-detail.png", whenDrawn: true);

        // The collider gets an object of its own on the ground layer, the one layer in the mask of
        // the orbiter's wheels and radar altimeter. On another layer they would miss the terrain.
        return owner.Add(new TavoTerrain
        {
            curvedMaterial = Ground("Terrain/Curved"),
            curvedProceduralMaterial = Ground("Terrain/CurvedProcedural"),
            flatMaterial = new Material("Terrain/Flat"),
            skyMaterial = new Material("Sky/Dome"),
            skyProceduralMaterial = new Material("Sky/DomeProcedural"),
            terrainComputeShader = new ComputeShader("Terrain/Vertices"),
            elevationComputeShader = new ComputeShader("Terrain/Elevation"),
            skyComputeShader = new ComputeShader("Sky/Vertices"),
            useComputeShaders = false,
            sunLight = lights.Sun,
            sunShadowCam = lights.SunShadow,
            sunDirection = sky.Astronomy.sunObject,
            moonDirection = sky.Astronomy.moonRotation,
            terrainCollider = new SceneObject("Terrain Collider") { Layer = Layers.Ground }.Add<MeshCollider>(),
        });

        // Each call makes a separate material, but the four textures are loaded once and shared.
        Material Ground(string shader) => new(shader)
        {
            ["_CloudCover"] = cloudCover,
            ["_CloudDetail"] = cloudDetail,
            ["_MountainDetail"] = mountainDetail,
            ["_GroundDetail"] = groundDetail,
        };
    }

    /// <param name="whenDrawn">Only the ground close below shows it, which is never seen before a flight.</param>
    static ImageTexture Repeating(string path, bool whenDrawn = false)
    {
        var texture = whenDrawn ? ImageTexture.LoadWhenDrawn(path) : ImageTexture.Load(path);
        // Coordinates outside 0 to 1 start the image again, so 1.25 reads the same texel as 0.25
        // and a small image can cover a wide area.
        texture.Wrap = TextureWrap.Repeat;
        // Blending two mip levels costs twice as much, and the step between them is lost in such noise.
        texture.Filter = TextureFilter.Bilinear;
        return texture;
    }

    static void BuildBlit()
    {
        var owner = new SceneObject("Blit Camera");
        // A culling mask of 0 selects no layer, and nothing is cleared, so this camera leaves the
        // finished picture as it is.
        owner.Add(new Camera { Order = BlitOrder, CullingMask = 0, Clear = CameraClear.Nothing });
        owner.Add(new BlitToScreen { material = new Material("World/ScreenBlit") });
    }
}
