namespace Velmora.Engine.Physics;

/// <summary>All enabled bodies and colliders. It never steps by itself.</summary>
public static class PhysicsWorld
{
    public const int AllLayers = ~0;

    const float Friction = 0.6f;

    /// <summary>How fast a body that scrapes along stops turning, 1/s.</summary>
    const float ScrapingSpinDamping = 6;

    static readonly List<Contact> contacts = [];
    static readonly Queue<(RigidBody Body, Collision Collision)> begun = [];

    public static Vector3 Gravity { get; } = new(0, -9.81f, 0);

    internal static List<RigidBody> Bodies { get; } = [];
    internal static List<Collider> Colliders { get; } = [];

    /// <summary>Moves every body, and keeps its boxes out of the colliders that belong to no body.</summary>
    public static void Step(float dt)
    {
        foreach (RigidBody body in Bodies)
        {
            body.Integrate(dt);
            float reach = ReachOf(body);
            foreach (Collider obstacle in Colliders)
            {
                if (obstacle.Body is not null) continue;
                if (obstacle.IsNear(body.Position, reach)) Collide(body, obstacle, dt);
                else if (body.Touching.Count > 0) body.Touching.Remove(obstacle);
            }
        }
        ReportCollisions();
    }

    /// <summary>Finds the nearest collider, on a layer of the mask, that the ray enters within its reach.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float reach = float.MaxValue, int layerMask = AllLayers)
    {
        hit = default;
        foreach (Collider collider in Colliders)
        {
            if ((layerMask >> collider.Owner.Layer & 1) == 0) continue;
            Transform frame = collider.Transform;
            Vector3 origin = frame.InverseTransformPoint(ray.Origin), direction = frame.InverseTransformVector(ray.Direction);
            if (!collider.Intersect(origin, direction, reach, out float distance, out Vector3 normal)) continue;
            hit = new(collider, distance, ray.PointAt(distance), frame.TransformDirection(normal));
            reach = distance;
        }
        return hit.Collider is not null;
    }

    /// <summary>The radius of a sphere about the body's origin that holds all its boxes.</summary>
    static float ReachOf(RigidBody body)
    {
        float reach = 0;
        foreach (BoxCollider collider in body.Boxes)
        {
            OrientedBox box = collider.WorldBox;
            reach = MathF.Max(reach, Vector3.Distance(body.Position, box.Center) + box.Radius);
        }
        return reach;
    }

    static void Collide(RigidBody body, Collider obstacle, float dt)
    {
        Overlap deepest = default;
        contacts.Clear();
        foreach (BoxCollider box in body.Boxes)
        {
            if (!obstacle.Overlaps(box.WorldBox, out Overlap overlap)) continue;
            contacts.Add(new(box, overlap.Point, overlap.Normal));
            if (overlap.Depth > deepest.Depth) deepest = overlap;
        }
        if (contacts.Count == 0)
        {
            body.Touching.Remove(obstacle);
            return;
        }
        PushOut(body, deepest, dt);
        if (body.Touching.Contains(obstacle)) return;
        body.Touching.Add(obstacle);
        begun.Enqueue((body, new(obstacle, [.. contacts])));
    }

    /// <summary>No bounce and no tumbling: just enough to keep a wreck on top of what it hit.</summary>
    static void PushOut(RigidBody body, Overlap overlap, float dt)
    {
        body.Position += overlap.Normal * overlap.Depth;
        float closingSpeed = -Vector3.Dot(body.Velocity, overlap.Normal);
        if (closingSpeed <= 0) return;
        Vector3 sliding = body.Velocity + overlap.Normal * closingSpeed;
        body.Velocity = sliding - Vector3.ClampLength(sliding, Friction * closingSpeed);
        body.AngularVelocity *= MathF.Max(1 - ScrapingSpinDamping * dt, 0);
    }

    /// <summary>After the step, since a listener may switch bodies and colliders on or off.</summary>
    static void ReportCollisions()
    {
        while (begun.TryDequeue(out var next))
        {
            foreach (ICollisionListener listener in next.Body.GetAll<ICollisionListener>()) listener.OnCollisionBegan(next.Collision);
        }
    }
}
