namespace Velmora.Engine.Physics;

/// <summary>A component on a body's object that is told when the body runs into something.</summary>
public interface ICollisionListener
{
    void OnCollisionBegan(Collision collision);
}
