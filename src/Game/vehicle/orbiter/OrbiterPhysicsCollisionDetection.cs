using Velmora.Engine.Physics;

/// <summary>
/// Passes on the beginning of each contact of the rigid body on this object; the collision is the event's sender.
/// </summary>
public sealed class OrbiterPhysicsCollisionDetection : SceneBehaviour, ICollisionListener
{
    public event EventHandler? structureCollision;

    public void OnCollisionBegan(Collision collision) => structureCollision?.Invoke(collision, EventArgs.Empty);
}
