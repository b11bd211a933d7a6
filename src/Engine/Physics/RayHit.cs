namespace Velmora.Engine.Physics;

/// <summary>Where a ray met a collider, in world space. All is zero, and the collider null, when it met none.</summary>
public readonly record struct RayHit(Collider? Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    public RigidBody? Body => Collider?.Body;
}
