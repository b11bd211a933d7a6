/// <summary>A component that <see cref="TavoPhysics"/> steps while the simulation runs.</summary>
public abstract class PhysicsBehaviour : SceneBehaviour
{
    protected override void OnEnabled() => TavoPhysics.INSTANCE.AddPhysicsNode(this);

    protected override void OnDisabled() => TavoPhysics.INSTANCE.RemovePhysicsNode(this);

    public abstract void PhysicsUpdate(float _deltaT);
}
