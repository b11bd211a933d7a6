/*
 * Pairs a force with a torque so that several loads can be summed together.
 */
namespace com.tavo.Physics;

public readonly record struct ForceAndTorque(Vector3 force, Vector3 torque)
{
    public static readonly ForceAndTorque zero = new(Vector3.Zero, Vector3.Zero);

    public static ForceAndTorque operator +(ForceAndTorque a, ForceAndTorque b) => new(a.force + b.force, a.torque + b.torque);
}
