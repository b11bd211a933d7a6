namespace com.tavo.Geodesy;

/// <summary>Owns an exact planet-fixed pose and keeps its object placed there, in the scene or the physics frame.</summary>
public class FixedPositionNode : SceneBehaviour
{
    public enum EFixedReference { SCENE, PHYSICS }

    /// <summary>When set, the node is put there with its axes east, up and north, and never moves again.</summary>
    public GeodeticPosition? initialPosition;
    public EFixedReference reference;
    bool mLockFixedPosition;
    /// <summary>When set, the node reads its pose from that one and refuses writes.</summary>
    public FixedPositionNode? proxy;
    double3 mFixedPosition;
    Quaternion mFixedRotation = Quaternion.Identity;
    FixedReferenceFrame? mRegisteredWith;

    /// <summary>Planet-fixed, metres.</summary>
    public double3 fixedPosition
    {
        get => proxy?.mFixedPosition ?? mFixedPosition;
        set
        {
            RequireWritable("position");
            mFixedPosition = value;
            Transform.Position = FixedReferenceFrame.INSTANCE.LocalPositionOf(value, reference);
        }
    }

    /// <summary>From the node's axes to the planet-fixed axes.</summary>
    public Quaternion fixedRotation
    {
        get => proxy?.fixedRotation ?? reference switch
        {
            EFixedReference.PHYSICS => Transform.Rotation,
            EFixedReference.SCENE => mFixedRotation,
            _ => throw new InvalidOperationException(),
        };
        set
        {
            RequireWritable("rotation");
            mFixedRotation = value;
            Transform.Rotation = FixedReferenceFrame.INSTANCE.LocalRotationOf(value, reference);
        }
    }

    /// <summary>Applies <see cref="initialPosition"/>.</summary>
    public void Initialize()
    {
        if (initialPosition is null)
            return;
        if (proxy is not null)
            throw new InvalidOperationException($"Proxy node {Name} must not have an initialPosition set");
        if (reference == EFixedReference.PHYSICS)
            throw new InvalidOperationException($"Physics node {Name} must not have an initialPosition set");

        fixedPosition = initialPosition.fixedPosition;
        fixedRotation = FixedReferenceFrame.INSTANCE.geoid.LocalFrameRotationAt(fixedPosition);
        mLockFixedPosition = true;
    }

    protected override void OnStarted()
    {
        Initialize();
        mRegisteredWith = FixedReferenceFrame.INSTANCE;
        mRegisteredWith.AddNode(this);
    }

    protected override void OnDestroyed() => mRegisteredWith?.RemoveNode(this);

    void RequireWritable(string what)
    {
        if (proxy is not null)
            throw new ArgumentException($"Can't set {what} of proxy node {Name}");
        if (mLockFixedPosition)
            throw new ArgumentException($"Can't set {what} of locked node {Name}");
    }
}
