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
        AssertLit(1, spots: 0);
        Assert.Same(lights.SunShadow, QVLightsourceManager.INSTANCE.directionalShadowCamera);
        var inMap = lights.SunShadow.shadowMatrix.TransformPoint(vehicle.Transform.Position);
        Assert.Equal(0, Vector3.Distance(new(0.5f), inMap), 1e-4);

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
        lights.Sun.color = Color.Black;
        stage.Host.Step();
        AssertLit(2, spots: 2);
        Assert.Null(QVLightsourceManager.INSTANCE.directionalShadowCamera);

        QVLightsourceManager.INSTANCE.enabled = false;
        AssertLit(0, spots: 0);
        Assert.Empty(stage.Host.Errors);

        void AssertLit(int count, int spots) => Assert.Equal(
            [$"NUM_LIGHTS_{count}_NUM_SPOTS_{spots}"],
            Enumerable.Range(0, 16).Select(i => $"NUM_LIGHTS_{i / 4}_NUM_SPOTS_{i % 4}").Where(name => paint.HasKeyword(name)));
    }

    [Fact]
    public void ShadowCameraRefusesALightThatDoesNotListItsGroup()
    {
        using var stage = new PlanetStage(path => PlanetStage.LevelOf(path) == 0);
        var stranger = new SceneObject("Stranger").Add<QVLightsource>();
        var error = Assert.Throws<InvalidOperationException>(() => stage.Planet.Lights.SunShadow.SetLightsource(stranger));
        Assert.EndsWith("lightgroup Vehicle is not contained in the lightgroups of the lightsource Stranger", error.Message);
    }
}
