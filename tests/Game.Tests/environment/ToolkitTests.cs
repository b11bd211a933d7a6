/*
 * Exercises the parts of flight that share the simulated scene: bullets and guns, a tumbling body,
 * control surfaces and the turning world. The constructor sets up the reference frame that ties
 * the scene to the Earth. NewGun builds an armed mount; a test sets fire and steps the host, and
 * the bullets then appear in the shared ProjectileController. A single fire gives one shot, so a
 * held trigger is set again before each step.
 */
using com.tavo.Geodesy;
using com.tavo.Physics;
using com.tavo.Utils;
using QV.DataBinding;
using Velmora.Engine.Audio;
using Velmora.Engine.Graphics;
using Velmora.Engine.Input;
using Velmora.Engine.Physics;

namespace Velmora.Game.Tests;

public sealed class ToolkitTests : HostedTest
{
    const float MuzzleVelocity = 800, BulletMass = 0.01f;

    /// <summary>
    /// Puts the scene's origin on the equator at height zero: y is the polar axis, and z here
    /// equals the semi-major axis.
    /// </summary>
    public ToolkitTests() => new SceneObject("frame").Add(new FixedReferenceFrame
    {
        geoidAsset = new() { semiMajorAxis = Geoid.WGS84.a, semiMinorAxis = Geoid.WGS84.b },
    }).fixedOrigin = new(0, 0, Geoid.WGS84.a);

    static ProjectileController Projectiles => Singleton<ProjectileController>.INSTANCE;

    [Fact]
    public void ABulletSlowsByItsDragLawKicksItsGunAndIsGoneAfterThreeSeconds()
    {
        Gun gun = NewGun();
        gun.fire = true;
        host.Step(61);

        // Under quadratic drag, v = v0 / (1 + k v0 t).
        ProjectileController.Bullet bullet = Assert.Single(Projectiles.Bullets);
        // Half the density times the area of an 8 mm bullet times a drag coefficient of 0.29, over
        // the mass. At a density of 1.225 that is 0.00089 per metre, so 800 m/s falls to about 467
        // after one second.
        float k = 0.5f * bullet.airData.density * MathF.PI * 0.004f * 0.004f * 0.29f / BulletMass;
        Assert.Equal(1, bullet.velocity.Z / (MuzzleVelocity / (1 + k * MuzzleVelocity * bullet.age)), 0.005);
        // The recoil equals the bullet's momentum of 0.01 * 800 = 8, which moves the 10,000 kg
        // mount at only 0.0008 m/s.
        Assert.Equal(-BulletMass * MuzzleVelocity, gun.rigidBody.Velocity.Z * gun.rigidBody.Mass, 1e-4);
        host.StepSeconds(2.1f);
        Assert.Empty(Projectiles.Bullets);
    }

    [Fact]
    public void ABulletHitsABoxOnceWhenItGetsThere()
    {
        SceneObject target = new("target") { Layer = 14, Transform = { Position = new(0, 0, 200) } };
        RigidBody body = target.Add<RigidBody>();
        target.Add(new BoxCollider { Size = new(4) });
        NewGun().fire = true;
        host.StepSeconds(0.2f);
        // In 0.2 s the bullet covers at most 160 m, short of the box near 200 m, so nothing may
        // have moved yet.
        Assert.Equal(Vector3.Zero, body.Velocity);

        host.StepSeconds(1);
        Assert.Single(host.Logged, line => line.Message.StartsWith("Projectile hit"));
        // The bullet left with a momentum of 8 and lost some to drag on the way, so the push lies
        // between 5.6 and 8.
        Assert.InRange(body.Velocity.Z, 0.7f * BulletMass * MuzzleVelocity, BulletMass * MuzzleVelocity);
    }

    [Fact]
    public void AHeldTriggerFiresAtTheGunsRateWithEveryFifthRoundATracer()
    {
        new SceneObject("eye") { Tag = "MainCamera", Transform = { Position = new(5, 0, 0) } }.Add<Camera>();
        Gun gun = NewGun();
        for (int frame = 0; frame < 69; frame++, host.Step()) gun.fire = true;

        // At 600 rounds a minute a shot falls every 0.1 s, which makes twelve rounds, the last 1.1
        // s after the first. Tracers stand five apart.
        Assert.Equal("     T    T ", string.Concat(Projectiles.Bullets.Reverse().Select(bullet => bullet.tracer ? 'T' : ' ')));
        // Two tracers draw four corners each; the mesh's other corners lie at zero.
        Assert.Equal(2 * 4, Projectiles.mMesh.Positions.ToArray().Count(corner => corner != Vector3.Zero));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShotSoundsTheGunsOwnClipAndNothingWithout(bool hasClip)
    {
        SoundClip? clip = hasClip ? new("bang", new(new short[1000], 1, 1000)) : null;
        SoundSource source = new() { Clip = clip };
        NewGun(source).fire = true;
        host.Step();
        Assert.Equal((hasClip, clip), (source.IsPlaying, source.Clip));
    }

    [Fact]
    public void ATumblingBodyKeepsItsAngularMomentum()
    {
        RigidBody body = new SceneObject("brick").Add(new RigidBody { Inertia = new(1, 2, 3), AngularVelocity = new(0.3f, 4, 0.2f) });
        body.Owner.Add<InertiaTensorCorrection>();
        // The spin is turned into the body's axes, scaled there by the principal inertias and
        // turned back into the world.
        Vector3 Momentum() => body.Rotation * (body.Inertia * (body.Rotation.Inverted * body.AngularVelocity));
        host.Step();
        Vector3 before = Momentum(), spinBefore = body.AngularVelocity;
        for (int step = 0; step < 120; step++, host.Step()) PhysicsWorld.Step(Clock.FixedStep);

        Assert.InRange(Vector3.Distance(before, Momentum()) / before.Length(), 0, 1e-3);
        // With three unequal inertias, constant momentum needs a changing spin. This rules out
        // passing merely because the body's spin stayed as it was.
        Assert.True(Vector3.Distance(spinBefore, body.AngularVelocity) > 0.1f);
    }

    [Fact]
    public void TheGenericAircraftAnswersItsGamepadAndCentresWithoutOne()
    {
        QVState.global.game.simState.value = QVState.Game.ESimState.SIMULATION_RUNNING;
        Transform aileron = new SceneObject("aileron").Transform;
        var aircraft = new SceneObject("aircraft").Add(new BasicWingedAircraftActuators
        {
            Ailerons = { Targets = [new(aileron, Actuator.Target.Dof.ROTATE, Actuator.Target.Axis.X)] },
        });
        Controller pad = Controllers.Connect(Controller.Gamepad("pad"));
        pad["leftStick"].Report(new Vector2(0.7f, 1 / 3f));
        host.Step(7);
        // Seven frames in, the surface is still on its way to the 30 degrees it reaches within the
        // next second.
        Assert.Equal(10, aileron.LocalEulerAngles.X, 1e-3);
        host.StepSeconds(1);
        Assert.Equal(30, aircraft.Ailerons.CurrentValue, 1e-3);
        // A third of the stick counts as 0.495, squared by the curve, so the elevator settles at
        // about -7.35 degrees.
        Assert.Equal(-30 * 0.495 * 0.495, aircraft.Elevators.CurrentValue, 1e-3);

        Controllers.Disconnect(pad);
        host.StepSeconds(1);
        Assert.Equal((0, 1), (aircraft.Ailerons.CurrentValue, aircraft.Throttle.CurrentValue));
    }

    /// <summary>
    /// With an exponent of 0 any deflection gives full command, since a number to the power 0 is 1.
    /// The dead band must therefore be tested before the curve, or 0.005 would give 1. With an
    /// exponent of 2, two thirds of the stick already gives full command.
    /// </summary>
    [Theory]
    [InlineData(2 / 3f, 2, 1)]
    [InlineData(-1, 2, -1)]
    [InlineData(0.005f, 2, 0)]
    [InlineData(0.005f, 0, 0)]
    [InlineData(-0.3f, 0, -1)]
    public void TheStickDoesNothingWithinItsDeadBandWhateverItsCurve(float stick, float exponent, float command) =>
        Assert.Equal(command, BasicWingedAircraftActuators.gain(stick, 0.01f, exponent), 1e-6);

    /// <summary>
    /// A whole step moves to the next detent and stops at the last one, while half a step leaves
    /// the flaps at 10.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 20)]
    [InlineData(10, -1, 0)]
    [InlineData(20, 1, 20)]
    [InlineData(10, 0.5f, 10)]
    public void FlapsStepFromDetentToDetent(float from, float step, float to)
    {
        Actuator flaps = new() { DiscreteValues = [0, 10, 20], CommandValue = from };
        flaps.StepDiscrete(step);
        Assert.Equal(to, flaps.CommandValue);
    }

    [Fact]
    public void TheWorldTurnsOnceASiderealDayAndPullsTowardItsAxis()
    {
        TavoWorld world = new SceneObject("world").Add<TavoWorld>();
        // A full turn divided by this rate takes about 86,164 seconds, the sidereal day.
        Assert.Equal(7.292116e-5, world.mAngularVelocity.y, 1e-11);
        // At 7,000 km from the centre the pull still has its standard strength, 9.80665.
        Assert.Equal(0, double3.Distance(new(-9.80665, 0, 0), world.gravityAt(new(7e6, 0, 0))), 1e-9);
    }

    static Gun NewGun(SoundSource? sound = null)
    {
        SceneObject mount = new("gun");
        if (sound is not null)
            mount.Add(sound);
        return mount.Add(new Gun
        {
            rigidBody = mount.Add(new RigidBody { Mass = 1e4f }),
            gunSpec = new()
            {
                cartridge = new() { diameter = 8, weight = BulletMass * 1000, muzzleVelocity = MuzzleVelocity },
                rateMin = 600,
                rateMax = 600,
            },
            rounds = 100,
        });
    }
}
