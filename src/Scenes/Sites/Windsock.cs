/*
 * Assembles a windsock from a rigid pole and a cloth tube that bends and ripples. Build hangs both
 * on the foot, lays a chain of joints down the tube and hands cloth and joints to the animator.
 * Cloth joins the stripes into one mesh, weights its points to those joints and adds the blend
 * shapes, whose order the animator's indices depend on.
 */
using Velmora.Engine.Graphics;
using Velmora.Scenes.Modelling;

namespace Velmora.Scenes.Sites;

/// <summary>A striped windsock on its pole, in metres. It streams along -z, so the wind comes from +z.</summary>
static class Windsock
{
    const float PoleHeight = 4.2f, Length = 3.6f, MouthRadius = 0.5f, TailRadius = 0.22f;
    const int Joints = 4, Stripes = 5, Waves = 12;
    static readonly Color Orange = Color.Hex(0xFF6A1F), Cream = Color.Hex(0xF4F1EA), Steel = Color.Hex(0xB8C0C9);

    /// <param name="paint">Tinted by vertex colour, and two-sided.</param>
    public static WindSockAnimator Build(SceneObject foot, Material paint)
    {
        var pole = Shape.Rod(Vector3.Zero, new(0, PoleHeight + MouthRadius, 0), 0.07f, sides: 10)
            + Shape.Rod(Vector3.Zero, new(0, 0.1f, 0), 0.45f, 0.35f, sides: 16);
        foot.Add(new MeshRenderer { Mesh = pole.Colored(Steel).ToMesh("Windsock pole"), Material = paint });

        var sock = foot.Child("Sock", new Vector3(0, PoleHeight, 0));
        var cloth = sock.Add(new DeformingMeshRenderer { Mesh = Cloth(), Material = paint });
        var joints = new Transform[Joints];
        joints[0] = sock.Child("Joint").Transform;
        // Each joint is a child of the one before and sits 3.6 / 4 = 0.9 m behind it, so turning
        // one carries along all that follow.
        for (int k = 1; k < Joints; k++)
            joints[k] = joints[k - 1].Owner.Child("Joint", Vector3.Back * Length / Joints).Transform;
        cloth.BindJoints(joints);
        return sock.Add(new WindSockAnimator
        {
            skinnedMeshRenderer = cloth,
            windBlendShapeStart = WindSockAnimator.kLimpShape - Waves,
            windBlendShapeCount = Waves,
            joints = joints,
            wavelengths = [0.9f, 1.4f],
        });
    }

    static Mesh Cloth()
    {
        var mesh = Shape.Join(Enumerable.Range(0, Stripes).Select(Stripe)).ToMesh("Windsock");
        Vector3[] points = mesh.Positions.ToArray();
        mesh.SetJointWeights(Array.ConvertAll(points, WeightsAt));
        // Thirteen pinches take indices 0 to 12, each halving the radius around wave / 12 of the
        // length; wave -1 is centred ahead of the mouth. The flattening shape must come after
        // them, because Build counts windBlendShapeStart back from kLimpShape.
        for (int wave = -1; wave < Waves; wave++)
            AddShape(point => Outward(point) * -0.5f * Along(point) * MathF.Exp(-MathF.Pow(Along(point) * Waves - wave, 2)));
        AddShape(point => Outward(point) with { X = 0 } * -0.7f * Math.Min(2 * Along(point), 1));
        mesh.Bounds = new(Vector3.Zero, new Vector3(2 * Length));
        return mesh;

        void AddShape(Converter<Vector3, Vector3> offset) =>
            mesh.AddBlendShape(new BlendShapeFrame(100, Array.ConvertAll(points, offset)));
    }

    static Shape Stripe(int stripe) => Shape.Grid(14, 4, (around, down) =>
    {
        float along = (stripe + down) / Stripes;
        var (sin, cos) = MathF.SinCos(MathF.Tau * around);
        return new Vector3(new Vector2(sin, cos) * Scalar.Lerp(MouthRadius, TailRadius, along), -along * Length);
    }).Colored(stripe % 2 == 0 ? Orange : Cream);

    /// <summary>0 at the mouth, 1 at the tail.</summary>
    static float Along(Vector3 point) => -point.Z / Length;

    static Vector3 Outward(Vector3 point) => point with { Z = 0 };

    static JointWeights WeightsAt(Vector3 point)
    {
        // The middle of each quarter follows one joint alone, and points between two middles
        // blend. Halfway down, 0.5 * 4 - 0.5 = 1.5 gives joints 1 and 2 half each; at the tail 3.5
        // is clamped to 3.
        float place = Scalar.Clamp(Along(point) * Joints - 0.5f, 0, Joints - 1);
        return new((int)place, Math.Min((int)place + 1, Joints - 1), place % 1);
    }
}
