/*
 * Shows the motion of a test vehicle and drives it by hand. Each fixed step samples the body's
 * velocity to derive acceleration, while each frame reads the keys and the gamepad. Drive turns
 * the left stick into steering for the front wheels, torque for the rear ones and braking for all
 * four.
 */
using Velmora.Engine.Input;
using Velmora.Engine.Physics;

/// <summary>
/// A rig for trying out wheels: keys push a four-wheeled body about, and a gamepad steers, drives and brakes it.
/// </summary>
public sealed class ForcesController : SceneBehaviour
{
    const float kGravity = 9.806f;

    static readonly (Key Key, Vector3 Direction)[] Pushes =
        [(Key.H, -Vector3.UnitX), (Key.K, Vector3.UnitX), (Key.U, Vector3.UnitZ), (Key.J, -Vector3.UnitZ)];

    public UniversalWheel frontLeftWheel = null!, frontRightWheel = null!, rearLeftWheel = null!, rearRightWheel = null!;

    /// <summary>Degrees.</summary>
    public float steerAngle = 32;

    /// <summary>N·m.</summary>
    public float maxTorque = 30_000, brakeForce = 25_000;

    /// <summary>N·m, a parking brake for the wheels; no control applies it.</summary>
    public float handBrakeForce = 30_000;

    /// <summary>N.</summary>
    public float force = 10_000;

    public Vector3 acc, lastV, currV;
    public float GForce;

    RigidBody rb = null!;

    protected override void OnStarted() => rb = Require<RigidBody>();

    protected override void OnFixedStep()
    {
        (lastV, currV) = (currV, rb.Velocity);
        acc = (currV - lastV) / Clock.DeltaTime;
        // Comes from the change in velocity alone, so a body at rest reads 0, not 1.
        GForce = acc.Length() / kGravity;
    }

    protected override void OnFrame()
    {
        if (Keyboard.IsHeld(Key.O))
            rb.Velocity = Vector3.Zero;
        foreach (var (key, direction) in Pushes)
        {
            // Directions follow the body's own axes, and keys held together add their forces.
            if (Keyboard.IsHeld(key))
                rb.AddForce(force * Transform.TransformDirection(direction));
        }
        // Without a gamepad the stick counts as centred, which clears steering, torque and brake.
        Drive(Controllers.Gamepad?["leftStick"].Vector ?? Vector2.Zero);
    }

    void Drive(Vector2 stick)
    {
        // Cubing keeps the sign but softens small movements: half deflection gives 0.125 of 32, or
        // 4 degrees.
        var steering = Quaternion.AngleAxis(stick.X * stick.X * stick.X * steerAngle, Vector3.UnitY);
        float brake = brakeForce * Scalar.Clamp01(-stick.Y);
        frontLeftWheel.Transform.LocalRotation = frontRightWheel.Transform.LocalRotation = steering;
        rearLeftWheel.axisTorque = rearRightWheel.axisTorque = maxTorque * Scalar.Clamp01(stick.Y);
        frontLeftWheel.axisBrake = frontRightWheel.axisBrake = rearLeftWheel.axisBrake = rearRightWheel.axisBrake = brake;
    }
}
