/*
 * Checks how lights reach the vehicle's material and how shadow maps are published to shaders. The
 * vehicle tests run on a PlanetStage with only its coarsest tiles; the others build bare cameras
 * and lights in a HeadlessHost. Changes to lights are made first and the host is then stepped,
 * after which the tests read material keywords, global textures and global matrices. Those shader
 * globals are shared state, so they show the latest publisher.
 */
using QV.Rendering;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Tests.World;

public class LightTests
{
    [Fact]
    public void VehicleTakesTheLightsThatReachIt()
    {
        using var stage = new PlanetStage(path => PlanetStage.LevelOf(path) == 0);
        var lights = stage.Planet.Lights;
        var paint = lights.VehiclePaint(Color.White);
        var vehicle = new SceneObject("Vehicle");
        lights.CastVehicleShadowsAbout(vehicle);
        vehicle.Transform.Position = new Vector3(0, 0, 500);
        stage.Host.Step();
        // Only the sun is lit so far, and it is not a spot.
        AssertLit(1, spots: 0);
        Assert.Same(lights.SunShadow, QVLightsourceManager.INSTANCE.directionalShadowCamera);
        var inMap = lights.SunShadow.shadowMatrix.TransformPoint(vehicle.Transform.Position);
        // The vehicle must land in the middle of the shadow map and of its depth range, at 0.5 on
        // each axis, though it has moved 500 along z.
        Assert.Equal(0, Vector3.Distance(new(0.5f), inMap), 1e-4);

        // Both floodlights stand at the origin and the vehicle 500 straight ahead. The first
        // points at it; the second, turned by 15 degrees, misses it, so the sun and one spot
        // remain.
        var ahead = lights.AddFloodlight(new SceneObject("Ahead"));
        var aside = lights.AddFloodlight(new SceneObject("Aside"));
        aside.Transform.EulerAngles = new Vector3(0, 15, 0);
        new SceneObject("Floodlights").Add(new XenonLight { xenonLights = [ahead, aside] });
        stage.Host.Step();
        AssertLit(2, spots: 1);
        Assert.Same(lights.SunShadow.shadowMap, paint.GetTexture("_QVShadowMap1"));
        Assert.True(Shader.Globals.HasKeyword("ENABLE_XENON_SHADOW0") && !Shader.Globals.HasKeyword("ENABLE_XENON_SHADOW1"));

        // Its edge now grazes the ball about the vehicle.
        aside.Transform.EulerAngles = new Vector3(0, 12, 0);
        // A black sun no longer counts as a light and loses its shadow camera, so the total stays
        // at 2 while both are now spots.
        lights.Sun.color = Color.Black;
        stage.Host.Step();
        AssertLit(2, spots: 2);
        Assert.Null(QVLightsourceManager.INSTANCE.directionalShadowCamera);

        // No step follows: disabling the manager must clear the keywords at once.
        QVLightsourceManager.INSTANCE.enabled = false;
        AssertLit(0, spots: 0);
        Assert.Empty(stage.Host.Errors);

        // Lists all sixteen combinations of 0 to 3 lights and 0 to 3 spots, so i = 9 means two
        // lights and one spot. Comparing the whole list also catches a stale keyword left beside
        // the right one.
        void AssertLit(int count, int spots) => Assert.Equal(
            [$"NUM_LIGHTS_{count}_NUM_SPOTS_{spots}"],
            Enumerable.Range(0, 16).Select(i => $"NUM_LIGHTS_{i / 4}_NUM_SPOTS_{i % 4}").Where(name => paint.HasKeyword(name)));
    }

    [Fact]
    public void ShadowCameraRefusesALightThatDoesNotListItsGroup()
    {
        using var stage = new PlanetStage(path => PlanetStage.LevelOf(path) == 0);
        var stranger = new SceneObject("Stranger").Add<QVLightsource>();
        // The message must name both the missing group and the refused light.
        var error = Assert.Throws<InvalidOperationException>(() => stage.Planet.Lights.SunShadow.SetLightsource(stranger));
        Assert.EndsWith("lightgroup Vehicle is not contained in the lightgroups of the lightsource Stranger", error.Message);
    }

    [Fact]
    public void DirectionalShadowMapsProjectTheirCameraAndTheTerrainsReversesDepth()
    {
        using var host = new HeadlessHost();
        var leader = new SceneObject("Sun direction");
        leader.Transform.EulerAngles = new Vector3(50, 30, 0);
        // This camera starts at another angle on purpose, so that agreement with the leader proves
        // that tracking turned it. The terrain camera is given the leader's angles by hand.
        var light = Lens("Light", new Vector3(40, 0, 0)).Owner
            .Add(new CorvaleDirectionalLight { castShadowMapShader = Shader.Find("World/BuildingShadow"), shadowmapResolution = 256, track = leader.Transform });
        var terrain = Lens("Terrain", new Vector3(50, 30, 0)).Owner
            .Add(new RenderCustomShadowmap { ReplacementShader = Shader.Find("World/BuildingShadow"), ShadowmapResolution = 512 });
        host.Step();

        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.Equal(1, Math.Abs(Quaternion.Dot(leader.Transform.Rotation, light.Transform.Rotation)), 1e-6);
        Assert.Equal((256, 512), (Shader.Globals.GetTexture("_Shadowmap")!.Width, Shader.Globals.GetTexture("tavo_TerrainShadowmap")!.Width));
        var toLight = Shader.Globals.GetMatrix("_WorldToShadowMatrix");
        var toTerrain = Shader.Globals.GetMatrix("tavo_WorldToTerrainShadow");
        // The view looks down its own -z, so the view's +z in the world points from the ground back toward the light.
        var direction = leader.Transform.Forward;
        Assert.Equal(0, Vector3.Distance(-direction, Shader.Globals.GetVector("_WorldLightDir").AsVector3()), 1e-5);
        // Points on the axis through the cameras, inside the depth range of 1 to 100. They must
        // fall on the centre of both maps, while the two depths add up to 1 because one of them
        // runs backwards.
        foreach (float distance in new[] { 10f, 60f, 95f })
        {
            var (inLight, inTerrain) = (toLight.TransformPoint(direction * distance), toTerrain.TransformPoint(direction * distance));
            Assert.Equal(0, Vector2.Distance(new Vector2(0.5f), inLight.AsVector2()), 1e-4);
            Assert.Equal(0, Vector2.Distance(inLight.AsVector2(), inTerrain.AsVector2()), 1e-4);
            Assert.Equal(1, inLight.Z + inTerrain.Z, 1e-4);
            Assert.InRange(inLight.Z, 0, 1);
        }

        // Fetched before disabling, which destroys the map and clears the camera's target.
        var map = Shader.Globals.GetTexture("tavo_TerrainShadowmap")!;
        terrain.enabled = false;
        Assert.False(map.IsAlive);
        Assert.Null(terrain.Get<Camera>()!.Target);

        // Both cameras share one orthographic volume at the origin, without which their projected
        // coordinates could not be compared.
        static Camera Lens(string name, Vector3 angles)
        {
            var camera = new SceneObject(name).Add<Camera>();
            (camera.Orthographic, camera.OrthographicSize, camera.Near, camera.Far) = (true, 20, 1, 100);
            camera.Transform.EulerAngles = angles;
            return camera;
        }
    }

    [Fact]
    public void ALightsShadowMapIsOfferedUnfiltered()
    {
        using var host = new HeadlessHost();
        var shadows = new SceneObject("Shadow camera").Add<Camera>();
        shadows.Target = new RenderTarget(64, 64);
        new SceneObject("Sun").Add(new Light { ShadowCamera = shadows }).Owner.Add<GetShadowmapFromLight>();
        host.Step(2);

        var offered = Shader.Globals.GetTexture("tavo_DirectionalShadowmap");
        Assert.Same(shadows.Target, offered);
        // Point filtering hands the shader single stored depths instead of blends of neighbours.
        Assert.Equal(TextureFilter.Point, offered!.Filter);
    }
}
