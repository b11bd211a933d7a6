namespace Velmora.Engine.Physics;

/// <summary>A solid shape. It belongs to the nearest body at or above its object; without one it is part of the landscape.</summary>
public abstract class Collider : SceneBehaviour
{
    public RigidBody? Body { get; private set; }

    /// <summary>Finds where a ray in local space enters the shape. Distances count in lengths of its direction.</summary>
    internal abstract bool Intersect(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal);

    /// <summary>Finds how deep a body's box has sunk into this shape.</summary>
    internal abstract bool Overlaps(in OrientedBox box, out Overlap overlap);

    /// <summary>A quick test: false only if nothing within the distance of the point can overlap this collider.</summary>
    internal abstract bool IsNear(Vector3 point, float distance);

    protected override void OnEnabled()
    {
        Body = GetInParents<RigidBody>();
        PhysicsWorld.Colliders.Add(this);
    }

    protected override void OnDisabled() => PhysicsWorld.Colliders.Remove(this);
}
