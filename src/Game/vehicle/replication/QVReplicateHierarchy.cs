/*
 * On creation, walks the scene's FixedPositionNodes and gives the marked objects below each one a
 * copy under a root in the physics frame. ComputeMatrix supplies the pose of each copy, which is
 * then handed to its marker. On destruction the markers are made to drop their copies.
 */
using com.tavo.Geodesy;

namespace QV.Utils;

/// <summary>Builds, once, the physics-frame copies of all objects marked with <see cref="QVReplicateNode"/>.</summary>
public sealed class QVReplicateHierarchy : SceneBehaviour
{
    const string kSuffix = " Physics";

    /// <summary>The pose of a transform relative to one of its ancestors.</summary>
    public static Matrix4 ComputeMatrix(Transform from, Transform toParent)
    {
        var local = Matrix4.Pose(from.LocalPosition, from.LocalRotation, from.LocalScale);
        // Climbs until the parent matches, with outer poses on the left: for A over B over C, C
        // relative to A is B's matrix times C's. The second argument must be a true ancestor, or
        // the climb runs off the top.
        return from.Parent == toParent ? local : ComputeMatrix(from.Parent!, toParent) * local;
    }

    protected override void OnCreated()
    {
        foreach (var source in Scene.FindAll<FixedPositionNode>())
        {
            SceneObject? root = null;
            // The root is made at the first marked object, so a node without any gets none.
            foreach (var marked in MarkedBelow(source))
                Copy(marked, source, root ??= MakeCopyRoot(source));
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var marked in Scene.FindAll<FixedPositionNode>().SelectMany(MarkedBelow))
            marked.SetReplicatedNode(null);
    }

    static IEnumerable<QVReplicateNode> MarkedBelow(FixedPositionNode node) =>
        node.GetAllInChildren<QVReplicateNode>(includeInactive: true);

    static void Copy(QVReplicateNode marked, FixedPositionNode source, SceneObject root)
    {
        // Copies sit directly under the root, so the poses of objects in between are folded into
        // one.
        var (position, rotation, scale) = ComputeMatrix(marked.Transform, source.Transform).Decompose();
        var copy = root.Child(marked.Name + kSuffix, position, rotation);
        copy.Transform.LocalScale = scale;
        marked.SetReplicatedNode(copy);
    }

    SceneObject MakeCopyRoot(FixedPositionNode source)
    {
        var root = Owner.Child(source.Name + kSuffix);
        root.Add(new FixedPositionNode { proxy = source, reference = FixedPositionNode.EFixedReference.PHYSICS }).Initialize();
        root.Transform.Rotation = FixedReferenceFrame.INSTANCE.geoid.LocalFrameRotationAt(source.initialPosition!.fixedPosition);
        return root;
    }
}
