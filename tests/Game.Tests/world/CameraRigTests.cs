using com.tavo.Geodesy;
using QV.DataBinding;
using QV.Input;
using QV.Rendering;
using Velmora.Engine.Graphics;
using static QV.Input.QVInput.Logical;

namespace Velmora.Game.Tests.World;

/// <summary>The tracking camera and the small components of the camera rigs.</summary>
public sealed class CameraRigTests : IDisposable
{
    readonly HeadlessHost host = new();

    public CameraRigTests()
    {
        // The test writes the channels itself, so the input layer must not rebuild them.
        QVInput.INSTANCE.enabled = false;
        Input[EAnalog.UI_ZOOM] = 1;
    }

    static QVInput.Logical Input => QVInput.INSTANCE.logical;

    public void Dispose() => host.Dispose();

    /// <summary>The lens steps by whole powers of two of the distance in object sizes, halves to even, from 16 to 1024.</summary>
    [Theory]
    [InlineData(400, 16)]
    [InlineData(3200, 128)]
    [InlineData(100, 16)]
    [InlineData(30_000, 1024)]
    // Halfway, at 2^2.5, 2^4.5, 2^5.5 and 2^6.5 object sizes: the even step is the lower at 4.5 and 6.5, the upper at 5.5,
    // so neither rounding halves away from zero nor cutting them off gives these; below 16 both sides meet the least zoom.
    [InlineData(141.42136f, 16)]
    [InlineData(565.68542f, 16)]
    [InlineData(1131.3708f, 64)]
    [InlineData(2262.7417f, 64)]
    public void TheTrackingLensZoomsInWholeStepsOfTheDistance(float metres, float zoom)
    {
        var (tracker, camera, orbiter) = TrackingRig(objectSize: 25);
        orbiter.Transform.Position = tracker.Transform.Position + metres * Vector3.UnitZ;
        host.Step();
        Assert.Equal(metres, tracker.distance, metres * 1e-5f);
        Assert.Equal(zoom, ZoomOf(camera), zoom * 1e-4f);

        // A row near a half must be at it exactly, or it would check the last bit of the distance and not the rounding.
        float steps = MathF.Log2(tracker.distance / tracker.objectSize);
        if (Math.Abs(steps % 1 - 0.5f) < 0.01f)
            Assert.Equal(0.5f, steps % 1);
    }

    /// <summary>One step of the lens is eased into at 5 % a frame; a jump of more than about two steps is a cut.</summary>
    [Fact]
    public void TheTrackingLensEasesOneStepAndCutsAcrossTwo()
    {
        var (tracker, camera, orbiter) = TrackingRig(objectSize: 25);
        float[] expected = [16, 0.05f * 32 + 0.95f * 16, 128, 0.05f * 64 + 0.95f * 128];
        foreach (var (metres, zoom) in new[] { 400f, 1000, 3200, 1600 }.Zip(expected))
        {
            orbiter.Transform.Position = tracker.Transform.Position + metres * Vector3.UnitZ;
            host.Step();
            Assert.Equal(zoom, ZoomOf(camera), 1e-3f);
        }

        // The player's pinch scales the lens, within half and twice.
        Input[EAnalog.UI_ZOOM] = 3;
        host.Step();
        Input[EAnalog.UI_ZOOM] = 1;
        Assert.Equal(2, QVState.global.settings.view.trackingZoom.value);
        Input[EAnalog.UI_ZOOM] = 0.1f;
        host.Step();
        Input[EAnalog.UI_ZOOM] = 1;
        Assert.Equal(0.5f, QVState.global.settings.view.trackingZoom.value);
    }

    /// <summary>
    /// 10 m above the ground, looking level through a 30-degree field on a 16:9 screen, the lower edge of the picture meets
    /// the ground 23.3 m away: the near plane goes out that far unless the orbiter is nearer, and never in beyond 3 m.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 23.26f)]
    [InlineData(0, 60, 10)]
    [InlineData(0, 40, 3)]
    [InlineData(500, 0, 9950)]
    public void TheNearPlaneGoesOutToTheGroundInView(float up, float ahead, float near)
    {
        var (tracker, camera, orbiter) = TrackingRig(objectSize: 25, zoom: false);
        tracker.Transform.LocalPosition = new(0, 10, 0);
        camera.FieldOfView = 30;
        float above = up > 0 ? up + 9500 : 0;
        orbiter.Transform.Position = tracker.Transform.Position + new Vector3(0, above, ahead);
        host.Step();
        Assert.Equal(near, camera.Near, 0.05f);
    }

    [Fact]
    public void AFlybySpotNearTheGroundIsPutOnATripod()
    {
        var (tracker, _, orbiter) = TrackingRig(objectSize: 25, zoom: false, flyby: true);
        var site = tracker.Owner.Parent!.Require<FixedPositionNode>();
        foreach (var (height, placed) in new[] { (40f, 2f), (150f, 150f) })
        {
            // Up is +z of the planet-fixed axes at the prime meridian on the equator.
            Pellane.INSTANCE.state.flybyCameraPosition = site.fixedPosition + new double3(0, 0, height);
            orbiter.Transform.Position = site.Transform.Position + new Vector3(300, 100, 0);
            host.Step();
            Assert.Equal(placed, tracker.Transform.Position.Y - site.Transform.Position.Y, 1e-3f);
            // It looks at the orbiter from where it stands now, not from where it stood before.
            Assert.Equal(0, Vector3.Distance(
                Vector3.Normalize(orbiter.Transform.Position - tracker.Transform.Position), tracker.Transform.Forward), 1e-3f);
        }
    }

    [Fact]
    public void TheCameraSetsWrapAround()
    {
        var switcher = new SceneObject("Switcher").Add(new CameraSwitcher
        {
            Cams = [new("Chase", [], false), new("Cockpit", [], true), new("Tower", [], false)],
        });
        Assert.Equal((1, true), (switcher.ActiveCameraIndex, switcher.ActiveCameraIsInternal));
        switcher.ActiveCameraIndex = -1;
        Assert.Equal(2, switcher.ActiveCameraIndex);
        switcher.ActiveCameraIndex = 4;
        Assert.Equal(1, switcher.ActiveCameraIndex);

        // Writing the index it holds changes nothing, not even the -1 of a switcher that was never created.
        var unplaced = new CameraSwitcher { Cams = switcher.Cams };
        unplaced.ActiveCameraIndex = -1;
        Assert.Equal(-1, unplaced.ActiveCameraIndex);
        var empty = new CameraSwitcher();
        empty.ActiveCameraIndex = 5;
        Assert.Equal(5, empty.ActiveCameraIndex);
    }

    /// <summary>The filter takes 1 % of a small difference a step and up to 40 % of a large one.</summary>
    [Fact]
    public void TheOrientationFilterPullsHarderTheFartherItLags()
    {
        var source = new SceneObject("Source").Transform;
        var filter = new SceneObject("Filtered").Add(
            new OrientationFilter { sourceTransform = source, filterKRot = 0.1f, filterKPos = 1 });
        source.LocalPosition = new(0.001f, 10, 0);
        source.LocalRotation = Quaternion.Euler(0, 90, 0);
        host.StepPhysicsAlone(1);

        Assert.Equal((0.4f - 0.39f * MathF.Exp(-2 * 0.001f)) * 0.001f, filter.Transform.LocalPosition.X, 1e-9f);
        Assert.Equal(4, filter.Transform.LocalPosition.Y, 1e-3f);
        float pull = 0.4f - 0.39f * MathF.Exp(-2 * 0.1f * 90);
        Assert.Equal(pull * 90, Quaternion.Angle(Quaternion.Identity, filter.Transform.LocalRotation), 0.01f);

        // A turn too small to measure is taken away at the slowest rate.
        filter.Transform.LocalRotation = Quaternion.Identity;
        source.LocalRotation = Quaternion.Euler(0, 0.1f, 0);
        host.StepPhysicsAlone(1);
        Assert.Equal(0.001f, Quaternion.Angle(Quaternion.Identity, filter.Transform.LocalRotation), 2e-4f);
    }

    [Fact]
    public void TheWindsocksAreLitByTheSun()
    {
        var sun = new SceneObject("Sun").Add(new QVLightsource { color = new(1, 0.9f, 0.8f, 0.5f) });
        sun.Transform.Rotation = Quaternion.Euler(30, 0, 0);
        Material sock = new("Engine/Unlit"), other = new("Engine/Unlit");
        new SceneObject("Socks").Add(new QVWindsockSunHack { sun = sun, materials = [sock, other] });
        host.Step();

        Assert.All(new[] { sock, other }, material =>
        {
            Assert.Equal(new Vector4(sun.Transform.Forward, 0), material.GetVector(ShaderProperty.IdOf("_SunDirection")));
            Assert.Equal(new Color(1, 0.9f, 0.8f, 0.5f), material.GetColor(ShaderProperty.IdOf("_SunColor")));
        });
    }

    [Fact]
    public void AScreenElementShiftsWithTheParallax()
    {
        var element = new SceneObject("Element");
        element.Transform.LocalPosition = new(5, 6, 7);
        element.Add<QVParallaxTransform>();
        Input[EAnalog.UI_PARALLAX_X] = 0.1f;
        Input[EAnalog.UI_PARALLAX_Y] = -0.5f;
        host.Step();
        Assert.Equal(new Vector3(5.8f, 2, 7), element.Transform.LocalPosition);
        Input[EAnalog.UI_PARALLAX_X] = Input[EAnalog.UI_PARALLAX_Y] = 0;
        host.Step();
        Assert.Equal(new Vector3(5, 6, 7), element.Transform.LocalPosition);
    }

    static float ZoomOf(Camera camera) =>
        1.25f / (MathF.Tan(camera.FieldOfView / 1.5f * Scalar.DegToRad) * QVState.global.settings.view.trackingZoom.value);

    /// <summary>A rig on a site's node, looking for an orbiter that the application knows and a director in the scene.</summary>
    static (QVTrackingCamera, Camera, OrbiterBehaviour) TrackingRig(float objectSize, bool zoom = true, bool flyby = false)
    {
        new SceneObject("Frame").Add(new FixedReferenceFrame
        {
            geoidAsset = new() { semiMajorAxis = Geoid.WGS84.a, semiMinorAxis = Geoid.WGS84.b },
        }).fixedOrigin = new(0, 0, Geoid.WGS84.a);
        var orbiter = new SceneObject("Orbiter") { Active = false }.Add<OrbiterBehaviour>();
        new SceneObject("Application") { Active = false }.Add(new ApplicationMain { orbiter = orbiter });
        new SceneObject("Director") { Active = false }.Add<Pellane>();

        var site = new SceneObject("Site").Add<FixedPositionNode>();
        site.fixedPosition = new(0, 0, Geoid.WGS84.a);
        site.fixedRotation = FixedReferenceFrame.INSTANCE.geoid.LocalFrameRotationAt(site.fixedPosition);
        var rig = site.Owner.Child("Rig");
        var camera = rig.Child("Camera").Add(new Camera { Aspect = 16f / 9 });
        var tracker = rig.Add(new QVTrackingCamera { objectSize = objectSize, zoom = zoom, flyby = flyby });
        return (tracker, camera, orbiter);
    }
}
