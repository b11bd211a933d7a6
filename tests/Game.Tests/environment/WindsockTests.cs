using QV.DataBinding;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Tests;

public sealed class WindsockTests
{
    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(1, 0, 30)]
    public void ASockHangsLimpInCalmAirAndStandsOutAndRipplesInAGale(float strength, float limp, float ripple)
    {
        using var host = new HeadlessHost();
        SceneObject sock = new("Sock");
        DeformingMeshRenderer cloth = sock.Add<DeformingMeshRenderer>();
        Transform joint = sock.Child("Joint").Transform;
        sock.Add(new WindSockAnimator
        {
            skinnedMeshRenderer = cloth,
            windBlendShapeCount = 8,
            wavelengths = [0],
            joints = [joint],
            strength = strength,
        });
        host.StepSeconds(0.4f);

        Assert.Equal(limp, cloth.GetBlendShapeWeight(WindSockAnimator.kLimpShape));
        Assert.Equal(ripple, cloth.GetBlendShapeWeight(0), 0.001f);
        float droop = Vector3.Angle(joint.LocalRotation * Vector3.Forward, Vector3.Forward);
        Assert.InRange(droop, strength == 0 ? 49.9f : 0, strength == 0 ? 50.1f : 16);
    }

    /// <summary>
    /// Over a few seconds of flutter, the line from the sock's mouth to its tail, on the airfield's own sock: in calm air it
    /// hangs, at half the wind it droops, and at thirty knots it streams level, downwind, with nothing of the limp shape left.
    /// </summary>
    [Theory]
    [InlineData(0, 100, -90, -60)]
    [InlineData(15, 50, -50, -20)]
    [InlineData(30, 0, -10, 15)]
    public void AnAirfieldsSockStandsFullyOutAtThirtyKnots(float knots, float limp, float lowest, float highest)
    {
        using var host = new HeadlessHost();
        const float from = 240;
        var wind = QVState.global.settings.newFlight.wind;
        (wind.speed.value, wind.direction.value) = (knots, from);
        // Its parent's axes are east, up and north, as on an airfield.
        SceneObject foot = new("Vane");
        WindSockAnimator animator = Velmora.Scenes.Sites.Windsock.Build(foot, new Material("Engine/Unlit"));
        foot.Add(new WindVane { sock = animator });
        DeformingMeshRenderer cloth = animator.skinnedMeshRenderer;
        Transform mouth = animator.joints[0], last = animator.joints[^1];
        float segment = animator.joints[1].LocalPosition.Length();

        // The vane hands the wind on after the sock has moved, so the sock shows it from the second frame.
        host.Step();
        Vector3 summed = Vector3.Zero;
        for (int frame = 0; frame < 300; frame++)
        {
            host.Step();
            Vector3 tail = last.Position + last.Rotation * Vector3.Back * segment;
            summed += Vector3.Normalize(tail - mouth.Position);
            Assert.Equal(limp, cloth.GetBlendShapeWeight(WindSockAnimator.kLimpShape), 0.01f);
        }

        Vector3 streams = Vector3.Normalize(summed);
        float elevation = float.RadiansToDegrees(MathF.Asin(streams.Y));
        Assert.InRange(elevation, lowest, highest);
        // The wind comes from 240 degrees, so the sock points along 060.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(from - 180));
        Assert.InRange(Vector3.Angle(streams with { Y = 0 }, new Vector3(sin, 0, cos)), 0, 10);
    }
}
