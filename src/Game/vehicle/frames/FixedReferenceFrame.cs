using com.tavo.Utils;
using static com.tavo.Geodesy.FixedPositionNode;

namespace com.tavo.Geodesy;

/// <summary>
/// Mirrors double-precision planet-fixed positions into two small single-precision frames: the scene (east, up and north
/// at <see cref="fixedOrigin"/>) and the rigid-body world (the planet's own axes at <see cref="physicsOrigin"/>).
/// </summary>
[Singleton(allowAutoInstantiation = false)]
[ExecutionOrder(-1000)]
public sealed class FixedReferenceFrame : SceneBehaviour
{
    [ReadOnlyInPlayMode] public GeoidAsset geoidAsset = null!;
    /// <summary>The world is the Mercator plane instead of the ellipsoid.</summary>
    [ReadOnlyInPlayMode] public bool flat;
    readonly List<FixedPositionNode>[] nodes = [[], []];
    double3 mFixedOrigin;
    double3 mPhysicsOrigin;

    public static FixedReferenceFrame INSTANCE => Singleton<FixedReferenceFrame>.INSTANCE;

    public Geoid geoid { get; private set; }
    public Quaternion fixedToSceneWorldRotation { get; private set; } = Quaternion.Identity;
    public Quaternion sceneWorldToFixedRotation { get; private set; } = Quaternion.Identity;
    public Quaternion physicsToSceneWorldRotation => fixedToSceneWorldRotation;
    public Quaternion sceneWorldToPhysicsRotation => sceneWorldToFixedRotation;

    /// <summary>Where the scene's origin stands. Writing it moves every scene node.</summary>
    public double3 fixedOrigin
    {
        get => mFixedOrigin;
        set
        {
            mFixedOrigin = ValidOrigin(value);
            sceneWorldToFixedRotation = geoid.LocalFrameRotationAt(value);
            fixedToSceneWorldRotation = Quaternion.Inverse(sceneWorldToFixedRotation);
            UpdateTransformsOnAllNodes(EFixedReference.SCENE);
        }
    }

    /// <summary>Where the rigid-body world's origin stands. Writing it moves every physics node.</summary>
    public double3 physicsOrigin
    {
        get => mPhysicsOrigin;
        set
        {
            mPhysicsOrigin = ValidOrigin(value);
            UpdateTransformsOnAllNodes(EFixedReference.PHYSICS);
        }
    }

    protected override void OnCreated()
    {
        Singleton<FixedReferenceFrame>.INSTANCE = this;
        geoid = geoidAsset.MakeGeoid();
    }

    /// <summary>Adds the way the node has moved to its exact position and puts the physics origin there.</summary>
    public void RecenterPhysics(FixedPositionNode _node)
    {
        if (_node.reference != EFixedReference.PHYSICS)
            throw new ArgumentException($"node {_node.Name} is not a physics node");
        _node.fixedPosition += _node.Transform.Position;
        physicsOrigin = _node.fixedPosition;
    }

    public double3 FixedPositionForSceneTransform(Transform _transform) => FixedPositionOf(_transform.Position);

    public double3 FixedPositionOf(Vector3 scenePosition) => mFixedOrigin + sceneWorldToFixedRotation * scenePosition;

    /// <summary>A planet-fixed position in the scene or the physics frame.</summary>
    public Vector3 LocalPositionOf(double3 fixedPosition, EFixedReference reference = EFixedReference.SCENE) =>
        reference == EFixedReference.PHYSICS
            ? (Vector3)(fixedPosition - mPhysicsOrigin)
            : fixedToSceneWorldRotation * (Vector3)(fixedPosition - mFixedOrigin);

    /// <summary>A planet-fixed rotation in the scene or the physics frame.</summary>
    public Quaternion LocalRotationOf(Quaternion fixedRotation, EFixedReference reference = EFixedReference.SCENE) =>
        reference == EFixedReference.PHYSICS ? fixedRotation : fixedToSceneWorldRotation * fixedRotation;

    /// <summary>A planet-fixed position, stretched along the polar axis so that the ellipsoid becomes a sphere.</summary>
    public Vector3 OnSphere(double3 fixedPosition) => (Vector3)(fixedPosition / geoid.dimensions * geoid.a);

    public void AddNode(FixedPositionNode _node)
    {
        Place(_node);
        nodes[(int)_node.reference].Add(_node);
    }

    public void RemoveNode(FixedPositionNode _node) => nodes[(int)_node.reference].Remove(_node);

    void UpdateTransformsOnAllNodes(EFixedReference _reference)
    {
        foreach (var node in nodes[(int)_reference])
            Place(node);
    }

    void Place(FixedPositionNode node)
    {
        node.Transform.Position = LocalPositionOf(node.fixedPosition, node.reference);
        node.Transform.Rotation = LocalRotationOf(node.fixedRotation, node.reference);
    }

    static double3 ValidOrigin(double3 origin) =>
        origin == default || double.IsNaN(origin.x) ? throw new ArgumentException() : origin;
}
