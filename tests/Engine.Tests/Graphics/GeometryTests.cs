/*
 * Checks geometry worked out on the CPU: texture sampling, the way from a point to its pixel and
 * back, and mesh deformation. The expected values are worked out by hand from small inputs, and a
 * headless host lives as long as each test.
 */
using Velmora.Engine.Graphics;

namespace Velmora.Engine.Tests.Graphics;

public sealed class GeometryTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.25f, 1)]
    [InlineData(0.375f, 1.5f)]
    [InlineData(0.875f, 3)]
    public void ACpuReadPutsTexelIAtIOverTheWidth(float u, float expected)
    {
        // Texel i holds the value i, so the result reads as a position: 0.375 * 4 = 1.5, while 3.5
        // is clamped to the last texel, 3.
        ImageTexture ramp = new(4, 1, [.. Enumerable.Range(0, 4).Select(i => new Vector4(i, 0, 0, 1))]) { Wrap = TextureWrap.Clamp };
        Assert.Equal(expected, ramp.GetPixelBilinear(u, 0).R, 1e-5);
    }

    [Theory]
    [InlineData(2, 2e7f, 0)]
    [InlineData(0.02f, 20, 0.3f)]
    public void TheRayThroughAPointsPixelMeetsIt(float near, float far, float shift)
    {
        Camera camera = new SceneObject("Camera").Add(new Camera { Viewport = new Rect(0.25f, 0, 0.5f, 1) });
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new(5, 6, 7), new(20, 130, 10));
        camera.Projection = Matrix4.Frustum((shift - 1) * near, (shift + 1) * near, -near, near, near, far);
        Vector3 point = camera.Transform.TransformPoint(new(0, 5, 10));

        Vector3 pixel = camera.WorldToPixel(point);
        Ray ray = camera.RayThroughPixel(pixel.AsVector2());

        // On a 1280 by 720 screen the viewport is centred on x = 640 and is 320 wide to each side.
        // The point rises 5 in 10, half of the upper 360 pixels: 360 + 180 = 540. A shift of 0.3
        // moves it 96 pixels left.
        AssertNear(new(640 - 320 * shift, 540, 10), pixel);
        AssertNear(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));
    }

    [Theory]
    [InlineData(20, 0.5f)]
    [InlineData(50, 3)]
    [InlineData(70, 9)]
    public void ABlendShapePassesThroughItsFramesAndThenFollowsItsJoint(float weight, float expectedRise)
    {
        var mesh = new Mesh();
        mesh.SetPositions([new(1, 0, 0)]);
        mesh.AddBlendShape(
            new BlendShapeFrame(40, [Vector3.UnitY]), new(60, [5 * Vector3.UnitY]), new(80, [13 * Vector3.UnitY]));
        mesh.SetJointWeights([new(0)]);
        var sock = new SceneObject("Sock");
        sock.Transform.Position = new(100, 0, 0);
        DeformingMeshRenderer renderer = sock.Add(new DeformingMeshRenderer { Mesh = mesh });
        Transform joint = sock.Child("Joint").Transform;
        renderer.BindJoints(joint);

        // Weight 20 is halfway from rest to the first frame, 50 halfway between rises of 1 and 5,
        // and 70 between 5 and 13.
        renderer.SetBlendShapeWeight(0, weight);
        joint.LocalEulerAngles = new(0, 90, 0);

        // The quarter turn takes x = 1 to z = -1. The sock's own offset of 100 does not appear, so
        // the positions are local to it.
        AssertNear(new(0, expectedRise, -1), renderer.PrepareMesh(out _)!.Positions[0]);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
