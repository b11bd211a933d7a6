using System.Reflection;

namespace com.tavo.Physics;

/// <summary>Moves, on every physics step, the actuators that the subclass's public fields held when it was created.</summary>
public abstract class ActuatorBehaviour : PhysicsBehaviour
{
    Actuator[] mActuators = [];

    public override void PhysicsUpdate(float deltaT)
    {
        foreach (Actuator actuator in mActuators) actuator.Move(deltaT);
    }

    protected override void OnCreated()
    {
        FieldInfo[] fields = GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        foreach (FieldInfo field in fields.OrderBy(field => field.MetadataToken))
        {
            if (field.GetValue(this) is Actuator actuator) addActuator(actuator);
        }
    }

    void addActuator(Actuator actuator) => mActuators = [.. mActuators, actuator];
}
