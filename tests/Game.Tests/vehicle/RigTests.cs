/*
 * Drives a four-wheeled ForcesController through simulated devices and reads the result from its
 * wheels and rigid body. The constructor connects a gamepad, builds the car with its wheels as
 * children and steps the host once, so each test starts from a running rig. Tests report input
 * first and then step, because the rig acts on input during a step.
 */
using Velmora.Engine.Input;
using Velmora.Engine.Physics;

namespace Velmora.Game.Tests.Vehicle;

/// <summary>The rig for trying out wheels, driven the way a person at the keyboard and the gamepad drives it.</summary>
public sealed class RigTests : IDisposable
{
    const float Force = 10_000;

    readonly HeadlessHost host = new();
    readonly Controller pad = Controllers.Connect(Controller.Gamepad("pad"));
    readonly ForcesController rig;
    readonly RigidBody body;

    public RigTests()
    {
        // So heavy that the rig's push gives one standard gravity.
        var car = new SceneObject("Rig");
        // Turned a quarter circle, the rig has its own x axis away from the world's, so a push
        // along world axes would fail the key test.
        car.Transform.LocalRotation = Quaternion.Euler(0, 90, 0);
        body = car.Add(new RigidBody { Mass = Force / 9.806f });
        rig = car.Add(new ForcesController
        {
            force = Force,
            frontLeftWheel = Wheel("Front left"),
            frontRightWheel = Wheel("Front right"),
            rearLeftWheel = Wheel("Rear left"),
            rearRightWheel = Wheel("Rear right"),
        });
        host.Step();

        UniversalWheel Wheel(string name) => car.Child(name).Add(new UniversalWheel());
    }

    public void Dispose()
    {
        Controllers.Disconnect(pad);
        // The input devices are static and outlive the test, and the key test ends with O still
        // held down.
        InputDevices.ReportFocusLost();
        host.Dispose();
    }

    /// <summary>
    /// Half stick steers 4 degrees and full stick 32, an eighth for a half, as a cube would give.
    /// Forward stick drives in proportion, 0.25 giving 7,500 of 30,000, while pulling back gives no
    /// torque and brakes all four wheels.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.5f, 4, 0, 12_500)]
    [InlineData(-1, 1, -32, 30_000, 0)]
    [InlineData(0, 0.25f, 0, 7_500, 0)]
    public void TheStickSteersTheFrontWheelsAndDrivesTheRearOnes(float x, float y, float steer, float torque, float brake)
    {
        pad["leftStick"].Report(new Vector2(x, y));
        host.Step();

        UniversalWheel[] wheels = [rig.frontLeftWheel, rig.frontRightWheel, rig.rearLeftWheel, rig.rearRightWheel];
        Assert.All(wheels[..2], wheel => Assert.Equal(
            0, Quaternion.Angle(Quaternion.Euler(0, steer, 0), wheel.Transform.LocalRotation), 0.01f));
        Assert.All(wheels[2..], wheel => Assert.Equal(Quaternion.Identity, wheel.Transform.LocalRotation));
        Assert.Equal([0, 0, torque, torque], wheels.Select(wheel => wheel.axisTorque));
        Assert.All(wheels, wheel => Assert.Equal(brake, wheel.axisBrake));
    }

    [Fact]
    public void AKeyPushesAlongTheRigsOwnAxesAndTheLoadFollowsTheChangeOfVelocity()
    {
        Keyboard.Report(Key.K, true);
        host.Step();
        Keyboard.Report(Key.K, false);
        // One tick of 1/60 s at 9.806 m/s² leaves about 0.163 m/s along the rig's own right.
        PhysicsWorld.Step(1f / 60);
        var right = rig.Transform.TransformDirection(Vector3.UnitX);
        Assert.Equal(0, Vector3.Distance(9.806f / 60 * right, body.Velocity), 1e-5f);

        host.Step();
        // The load comes from the change of velocity between steps: 0.163 m/s within 1/60 s is 1
        // g. The next step sees no further change, so it reads exactly zero although the car still
        // moves.
        Assert.Equal(1, rig.GForce, 1e-3f);
        host.Step();
        Assert.Equal(0, rig.GForce);

        Keyboard.Report(Key.O, true);
        host.Step();
        Assert.Equal(Vector3.Zero, body.Velocity);
    }
}
