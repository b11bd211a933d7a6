using TAVO;
using Velmora.Engine.Physics;

/// <summary>Gives the rigid body on this object the orbiter's mass properties.</summary>
public sealed class MassAndInertiaTensor : SceneBehaviour
{
    public static void Apply(RigidBody body)
    {
        body.Mass = OrbiterImplementation.Mass;
        body.Inertia = OrbiterImplementation.MomentsOfInertia * OrbiterImplementation.Mass;
        body.LinearDamping = 0;
        body.AngularDamping = 0;
    }

    protected override void OnCreated() => Apply(Require<RigidBody>());
}
