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

    [Theory]
    [InlineData(0, 0)]
    [InlineData(15, 0.5f)]
    [InlineData(30, 1)]
    public void AnAirfieldsSockStandsFullyOutAtThirtyKnots(float knots, float strength)
    {
        using var host = new HeadlessHost();
        QVState.global.settings.newFlight.wind.speed.value = knots;
        SceneObject sock = new("Sock");
        WindSockAnimator animator = sock.Add(new WindSockAnimator { skinnedMeshRenderer = sock.Add<DeformingMeshRenderer>() });
        sock.Add(new WindVane { sock = animator });
        host.Step();
        Assert.Equal(strength, animator.strength);
    }
}
