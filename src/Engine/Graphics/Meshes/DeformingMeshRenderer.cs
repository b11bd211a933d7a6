/*
 * Keeps a deformed copy of the renderer's mesh and hands that out for drawing, leaving the
 * original untouched. PrepareMesh rebuilds the copy at most once per frame, unless a weight or the
 * mesh changes, however many cameras ask for it. Deform starts from the original vertices, adds
 * the blend shapes and then applies the joints, whose motions are measured against the pose
 * captured by BindJoints.
 */
namespace Velmora.Engine.Graphics;

/// <summary>Draws a mesh bent by its blend shapes and then by joints.</summary>
public sealed class DeformingMeshRenderer : MeshRenderer
{
    readonly VertexStream<Vector3> positions = new();
    readonly VertexStream<Vector3> normals = new();
    float[] weights = [];
    Transform[] joints = [];
    Matrix4[] meshToJointAtRest = [];
    Matrix4[] jointMotions = [];
    Mesh? original;
    Mesh? deformed;
    /// <summary>
    /// -1 matches no frame, so it forces a rebuild at the next PrepareMesh.
    /// </summary>
    int deformedInFrame = -1;

    public float GetBlendShapeWeight(int shape) => shape < weights.Length ? weights[shape] : 0;

    /// <param name="weight">0 leaves the mesh alone, and a plain shape is complete at 100.</param>
    public void SetBlendShapeWeight(int shape, float weight)
    {
        weights = Buffers.Holding(weights, shape + 1);
        weights[shape] = weight;
        deformedInFrame = -1;
    }

    /// <summary>Names the joints of the mesh's joint weights. Their present pose is the one the mesh was modelled in.</summary>
    public void BindJoints(params Transform[] transforms)
    {
        joints = transforms;
        // Takes a point from mesh space into each joint's own space, as they stand at this moment.
        meshToJointAtRest = [.. joints.Select(joint => joint.WorldToLocal * Transform.LocalToWorld)];
        jointMotions = new Matrix4[joints.Length];
    }

    protected internal override Mesh? PrepareMesh(out Matrix4 model)
    {
        if (base.PrepareMesh(out model) is not { } mesh)
            return null;
        if (original != mesh)
        {
            deformed?.Destroy();
            (original, deformed, deformedInFrame) = (mesh, mesh.Copy(), -1);
        }
        if (deformedInFrame != Clock.FrameCount)
            Deform(mesh, deformed!);
        return deformed;
    }

    /// <summary>
    /// Only the copy belongs to this renderer; the original may be in use elsewhere.
    /// </summary>
    protected override void OnDestroyed() => deformed?.Destroy();

    void Deform(Mesh mesh, Mesh result)
    {
        deformedInFrame = Clock.FrameCount;
        // Reloaded from the original each time, or the offsets would pile up from frame to frame.
        positions.Set(mesh.Positions);
        normals.Set(mesh.Normals);
        for (int shape = 0; shape < mesh.BlendShapeCount; shape++)
            ApplyShape(mesh.FramesOf(shape), GetBlendShapeWeight(shape));
        if (joints.Length > 0)
            ApplyJoints(mesh.JointWeights);
        result.SetPositions(positions.Items);
        result.SetNormals(normals.Items);
    }

    /// <summary>
    /// Blends the two frames around the weight. With frames at 50 and 100, a weight of 75 gives
    /// half of each, and 25 gives half of the first alone. Past the last frame it extrapolates: 120
    /// gives 1.4 of the second and -0.4 of the first.
    /// </summary>
    void ApplyShape(BlendShapeFrame[] frames, float weight)
    {
        int next = 0;
        while (next < frames.Length - 1 && frames[next].Weight < weight)
            next++;
        float from = next > 0 ? frames[next - 1].Weight : 0;
        float share = (weight - from) / (frames[next].Weight - from);
        AddFrame(frames[next], share);
        if (next > 0)
            AddFrame(frames[next - 1], 1 - share);
    }

    void AddFrame(BlendShapeFrame frame, float share)
    {
        if (share == 0)
            return;
        AddScaled(positions.Items, frame.Offsets, share);
        if (frame.NormalOffsets is { } normalOffsets)
            AddScaled(normals.Items, normalOffsets, share);
    }

    static void AddScaled(Span<Vector3> sums, Vector3[] offsets, float share)
    {
        // Bounded by the sums, so a mesh without normals takes no normal offsets; the offsets must
        // be at least as long.
        for (int i = 0; i < sums.Length; i++)
            sums[i] += offsets[i] * share;
    }

    void ApplyJoints(JointWeights[] jointWeights)
    {
        // Read from the right: mesh to joint at rest, joint to world as it stands now, world back
        // to mesh. A joint that hasn't moved relative to the mesh gives the identity.
        for (int i = 0; i < joints.Length; i++)
            jointMotions[i] = Transform.WorldToLocal * joints[i].LocalToWorld * meshToJointAtRest[i];
        Span<Vector3> points = positions.Items, directions = normals.Items;
        for (int i = 0; i < jointWeights.Length; i++)
        {
            ref Matrix4 first = ref jointMotions[jointWeights[i].First];
            ref Matrix4 second = ref jointMotions[jointWeights[i].Second];
            float share = jointWeights[i].SecondShare;
            // Each vertex follows two joints: a SecondShare of 0.25 puts it a quarter of the way
            // from the first joint's result to the second's.
            points[i] = Vector3.Lerp(first.TransformPoint(points[i]), second.TransformPoint(points[i]), share);
            if (i < directions.Length)
                directions[i] = Vector3.Lerp(first.TransformVector(directions[i]), second.TransformVector(directions[i]), share);
        }
    }
}
