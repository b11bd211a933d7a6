namespace Velmora.Engine.Graphics;

/// <summary>How far each vertex, and optionally its normal, has moved when a blend shape has the given weight.</summary>
public sealed record BlendShapeFrame(float Weight, Vector3[] Offsets, Vector3[]? NormalOffsets = null);

/// <summary>The two joints that a vertex follows, and the second one's share from 0 to 1.</summary>
public readonly record struct JointWeights(int First, int Second = 0, float SecondShare = 0);

public sealed partial class Mesh
{
    readonly List<BlendShapeFrame[]> blendShapes = [];

    public int BlendShapeCount => blendShapes.Count;

    internal JointWeights[] JointWeights { get; private set; } = [];

    /// <param name="frames">By rising weight. One frame at weight 100 makes a plain shape; more give it in-betweens.</param>
    public void AddBlendShape(params BlendShapeFrame[] frames)
    {
        if (frames.Length == 0 || frames.Any(frame => frame.Offsets.Length != VertexCount))
            throw new ArgumentException($"A blend shape of {this} needs an offset for every vertex.", nameof(frames));
        blendShapes.Add(frames);
    }

    public void SetJointWeights(JointWeights[] weights)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(weights.Length, VertexCount, nameof(weights));
        JointWeights = weights;
    }

    internal BlendShapeFrame[] FramesOf(int blendShape) => blendShapes[blendShape];
}
