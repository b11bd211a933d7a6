namespace Velmora.Engine.Physics;

/// <summary>
/// A body that <see cref="PhysicsWorld.Step"/> moves. Its pose is its transform's, so writing that moves it at once and keeps
/// its velocity. Forces act for one step. Units are SI, with angular velocities in radians a second about world axes.
/// </summary>
public sealed class RigidBody : SceneBehaviour
{
    Vector3 force, torque;

    public float Mass { get; set; } = 1;

    /// <summary>The principal moments of inertia, about the axes that <see cref="InertiaRotation"/> turns the body's to.</summary>
    public Vector3 Inertia { get; set; } = Vector3.One;

    public Quaternion InertiaRotation { get; set; } = Quaternion.Identity;

    /// <summary>In body axes.</summary>
    public Vector3 CenterOfMass { get; set; }

    public float LinearDamping { get; set; }
    public float AngularDamping { get; set; }
    public float MaxAngularVelocity { get; set; } = 50;
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
    public Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }
    public Vector3 WorldCenterOfMass => Position + Rotation * CenterOfMass;

    internal List<BoxCollider> Boxes { get; } = [];
    internal List<Collider> Touching { get; } = [];

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    public void AddForce(Vector3 world) => force += world;

    public void AddBodyForce(Vector3 body) => force += Rotation * body;

    public void AddBodyTorque(Vector3 body) => torque += Rotation * body;

    public void AddAcceleration(Vector3 world) => force += world * Mass;

    public void AddForceAt(Vector3 world, Vector3 point)
    {
        force += world;
        torque += Vector3.Cross(point - WorldCenterOfMass, world);
    }

    /// <summary>Changes both velocities at once.</summary>
    public void AddImpulseAt(Vector3 impulse, Vector3 point)
    {
        Velocity += impulse / Mass;
        AngularVelocity += OverInertia(Vector3.Cross(point - WorldCenterOfMass, impulse));
    }

    protected override void OnEnabled() => PhysicsWorld.Bodies.Add(this);

    protected override void OnDisabled() => PhysicsWorld.Bodies.Remove(this);

    /// <summary>Semi-implicit Euler. There is no gyroscopic term: a caller that wants one adds it as a torque.</summary>
    internal void Integrate(float dt)
    {
        Vector3 acceleration = force / Mass;
        Velocity = (Velocity + acceleration * dt) * MathF.Max(1 - LinearDamping * dt, 0);
        Vector3 spin = (AngularVelocity + OverInertia(torque) * dt) * MathF.Max(1 - AngularDamping * dt, 0);
        AngularVelocity = Vector3.ClampLength(spin, MaxAngularVelocity);
        (force, torque) = (Vector3.Zero, Vector3.Zero);

        Vector3 center = WorldCenterOfMass + Velocity * dt;
        float rate = AngularVelocity.Length();
        Quaternion rotation = rate > 0 ? Quaternion.CreateFromAxisAngle(AngularVelocity / rate, rate * dt) * Rotation : Rotation;
        Transform.SetPose(center - rotation * CenterOfMass, rotation);
    }

    Vector3 OverInertia(Vector3 moment)
    {
        Quaternion principalAxes = Rotation * InertiaRotation;
        return principalAxes * (principalAxes.Inverted * moment / Inertia);
    }
}
