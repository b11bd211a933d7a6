using System.Globalization;
using com.tavo.Geodesy;
using Velmora.Engine.Graphics;
using Velmora.Engine.Particles;
using Velmora.Engine.Physics;
using Velmora.Engine.UI;
using Velmora.Scenes.Planet;

namespace Velmora.Game.Tests;

public sealed class DebugComponentTests : HostedTest
{
    readonly SceneObject probe;

    public DebugComponentTests() => probe = new("probe");

    [Fact]
    public void TheOverlayListsTiltSensorsAndTaps()
    {
        Text text = probe.Add<Text>();
        probe.Add(new Debugging { debugText = text });
        host.Step();
        string[] lines = text.Value.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal((11, $"      TILT_PITCH:{0:0.00} ", "  SCREEN_ANY_TAP:False "), (lines.Length, lines[0], lines[^1]));
    }

    [Fact]
    public void ASphereAttractsLikeAPointMass()
    {
        probe.Add<GravityTest>();
        host.Step();
        Assert.StartsWith("n = 1000000 ", host.Logged[^1].Message);
        Assert.Equal(1, double.Parse(host.Logged[^1].Message.Split('=')[^1], CultureInfo.CurrentCulture), 0.002);
    }

    [Fact]
    public void TheLoggingProbesSayWhatTheySee()
    {
        probe.Add(new MeshRenderer { Mesh = Mesh.Quad });
        SceneBehaviour[] probes = [new AnalyzeMesh(), new DumpBehaviours(), new InputTest(), new OverlayTest(), new Delay { maxMs = 1 }];
        foreach (SceneBehaviour component in probes) probe.Add(component);
        probe.Add<PlayerInputTest>().OnStick("pushed");
        LogFrameNumber frames = probe.Add(new LogFrameNumber { logEndOfFrame = true });
        host.Step();
        frames.logEndOfFrame = false;
        host.Step(3);

        HashSet<string> log = [.. host.Logged.Select(line => line.Message)];
        Assert.Subset(log, new HashSet<string> { "pushed", "probe 1 submeshes", "probe - Delay - no Reinitialize()", "----- END OF FRAME 2 -----" });
        Assert.DoesNotContain("----- END OF FRAME 3 -----", log);
        Assert.Equal(8, probe.Add<StateInstanceTest>().GetProperties().Count);
    }

    [Fact]
    public void TweensRunUpAndDownUntilTheirObjectIsDestroyed()
    {
        AnimationTest tween = probe.Add<AnimationTest>();
        probe.Add<AnimationStressTest>();
        host.StepSeconds(2);
        Assert.Equal(1, tween.value.X, 0.01);
        host.StepSeconds(2.5f);
        Assert.Equal((Vector2.Zero, true), (tween.value, probe.IsAlive));
        host.StepSeconds(1);
        Assert.False(probe.IsAlive);
    }

    [Fact]
    public void ParticleCommandsAreObeyedOnce()
    {
        ParticleTest test = probe.Add(new ParticleTest { particles = probe.Add<ParticleEmitter>(), body = probe.Add<RigidBody>(), play = true });
        host.Step(30);
        Assert.Equal((false, true), (test.play, test.playing));
        test.stop = test.clear = true;
        host.Step();
        Assert.True(test.stopped);
    }

    [Fact]
    public void TheFlareProbeDrawsOnlyWhileTheSunCastsShadows()
    {
        PlanetScene planet = null!;
        Scene.Assemble(() => planet = PlanetScene.Build());
        (SceneLights lights, planet.Terrain.enabled) = (planet.Lights, false);
        SceneObject eye = new("eye") { Tag = "MainCamera" };
        eye.Add<Camera>();
        Mesh element = Mesh.Quad.Copy();
        eye.Add(new LensflareTest { mesh = element, lensflareTestMaterial = new("Engine/UnlitTransparent") });
        lights.Sun.color = Color.Black;
        host.Step();
        Assert.Equal(0.5f, element.Bounds.Extents.X);

        lights.Sun.color = Color.White;
        lights.CastVehicleShadowsAbout(eye);
        host.Step();
        Assert.Equal(5e8f, element.Bounds.Extents.X);
    }

    [Fact]
    public void TheWorldProbesMoveTheSceneOrigin()
    {
        FixedReferenceFrame frame = probe.Add(new FixedReferenceFrame
        {
            geoidAsset = new() { semiMajorAxis = Geoid.WGS84.a, semiMinorAxis = Geoid.WGS84.b },
        });
        probe.Add(new TerrainTest2 { geoPosition = new() { altitude = 1000 } });
        host.Step();
        Assert.Equal(Geoid.WGS84.a + 1000, frame.fixedOrigin.z, 1e-3);

        probe.Add<RigidBody>();
        probe.Add<FixedPositionNode>();
        probe.Add<PhysicsTest>();
        host.FrameTime = 0.25f;
        host.StepSeconds(6);
        Assert.Equal(7e6 * Math.Sin(0.25 * Clock.Time), frame.fixedOrigin.x, 100d);
    }
}
