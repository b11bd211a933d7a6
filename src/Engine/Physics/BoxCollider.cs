/*
 * Makes a box, given in its object's space, into a solid for raycasts and overlap tests. While
 * enabled it is listed with its body, if it has one, and PhysicsWorld tests the body's boxes
 * through WorldBox against colliders without a body. For those, IsNear is asked first and Overlaps
 * only if it agrees. Intersect works in local space, Overlaps in world space.
 */
namespace Velmora.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    internal OrientedBox WorldBox
    {
        get
        {
            Matrix4 toWorld = Transform.LocalToWorld;
            Vector3 half = Size / 2;
            // The matrix columns carry the object's scale: size 2 at scale 3 gives a half axis 3
            // long.
            return new(
                toWorld.TransformPoint(Center),
                toWorld.Column(0).XYZ * half.X, toWorld.Column(1).XYZ * half.Y, toWorld.Column(2).XYZ * half.Z);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The base call must come first, since it finds Body.
        Body?.Boxes.Add(this);
    }

    protected override void OnDisabled()
    {
        Body?.Boxes.Remove(this);
        base.OnDisabled();
    }

    internal override bool Intersect(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.NegativeInfinity, Vector3.Zero);
        float exit = reach;
        for (int axis = 0; axis < 3; axis++)
        {
            // Half takes the sign of the direction, so offset - half is the face met first. From
            // -5 towards +1, a box of size 2 about 0 gives entry 4, exit 6 and normal -1. A ray
            // parallel to an axis divides by zero: between the faces the infinities set no limit,
            // outside them they rule out a hit.
            float offset = Center[axis] - origin[axis], half = MathF.CopySign(Size[axis] / 2, direction[axis]);
            float entry = (offset - half) / direction[axis];
            exit = MathF.Min(exit, (offset + half) / direction[axis]);
            if (entry > distance) (distance, normal) = (entry, Vector3.Zero.WithElement(axis, -Scalar.Sign(half)));
        }
        // A ray that starts inside has a negative entry and does not hit.
        return distance >= 0 && distance <= exit;
    }

    internal override bool IsNear(Vector3 point, float distance) =>
        Vector3.Distance(point, Transform.TransformPoint(Center)) <= distance + (Size * Transform.WorldScale).Length() / 2;

    /// <summary>Two boxes overlap unless a face normal of either, or the cross product of two edges, separates them.</summary>
    internal override bool Overlaps(in OrientedBox box, out Overlap overlap)
    {
        OrientedBox own = WorldBox;
        // Infinite depth lets the first axis tested win. The overlap means something only when the
        // method returns true.
        overlap = new(default, default, float.PositiveInfinity);
        if (Vector3.Distance(own.Center, box.Center) > own.Radius + box.Radius) return false;
        for (int i = 0; i < 3; i++)
        {
            if (Separates(own.Axis(i), own, box, ref overlap) || Separates(box.Axis(i), own, box, ref overlap)) return false;
            for (int j = 0; j < 3; j++)
            {
                if (Separates(Vector3.Cross(own.Axis(i).Normalized, box.Axis(j).Normalized), own, box, ref overlap)) return false;
            }
        }
        return true;
    }

    static bool Separates(Vector3 axis, in OrientedBox own, in OrientedBox other, ref Overlap shallowest)
    {
        Vector3 apart = other.Center - own.Center, normal = axis.Normalized;
        // Parallel edges have no cross product, and so no axis to judge by.
        if (normal == Vector3.Zero) return false;
        if (Vector3.Dot(normal, apart) < 0) normal = -normal;
        // Half extents of 1 and 1 with centres 1.5 apart along the normal give depth 0.5. The
        // normal points from this box to the other, which is the one pushed out.
        float depth = Vector3.Dot(own.Reach(normal) + other.Reach(normal) - apart, normal);
        if (depth < shallowest.Depth) shallowest = new(other.Center - other.Reach(normal), normal, depth);
        return !(depth > 0);
    }
}
