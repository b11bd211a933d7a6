namespace TAVO;

/// <summary>Newtons and newton-metres about the body origin, in body axes.</summary>
public readonly struct ForceAndTorque(Vector3 force, Vector3 torque)
{
    public static readonly ForceAndTorque zero = new(Vector3.Zero, Vector3.Zero);

    public readonly Vector3 force = force;
    public readonly Vector3 torque = torque;

    public static ForceAndTorque operator +(ForceAndTorque a, ForceAndTorque b) => new(a.force + b.force, a.torque + b.torque);
}
