using QV.Physics;

namespace QV.Utils;

/// <summary>
/// Marks an object of a landing site that needs a copy in the physics frame, and keeps that copy as active as itself.
/// </summary>
public sealed class QVReplicateNode : SceneBehaviour
{
    public bool moveChildren;
    public bool createNavigationReference;

    SceneObject? mReplicatedNode;

    public void SetReplicatedNode(SceneObject? _node)
    {
        mReplicatedNode = _node;
        if (_node is null)
            return;

        _node.Active = Owner.IsActiveInScene;
        if (moveChildren)
        {
            foreach (var child in Transform.Children.ToArray())
                child.SetParent(_node.Transform, keepWorldPose: false);
        }
        if (createNavigationReference)
            _node.Add<QVNavigationReferenceFrame>();
    }

    protected override void OnEnabled() => mReplicatedNode?.Active = true;

    protected override void OnDisabled() => mReplicatedNode?.Active = false;
}
