/*
 * Checks rigid body motion, collision reports and raycasts against values worked out by hand. A
 * fresh host and one body serve each test; Fly applies gravity and advances the world in steps of
 * 1/120 second, while some tests call PhysicsWorld.Step themselves to leave gravity out. Ground
 * builds a flat mesh at height 0, and Listener collects the collisions reported to the body's
 * object.
 */
using Velmora.Engine.Graphics;
using Velmora.Engine.Physics;

namespace Velmora.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    const float HalfStep = 1f / 120;

    readonly HeadlessHost host = new();
    /// <summary>
    /// The three inertias differ, so a torque applied about the wrong body axis gives a wrong spin.
    /// </summary>
    readonly RigidBody body = new SceneObject("body").Add(new RigidBody { Mass = 2, Inertia = new(4, 8, 16) });

    public void Dispose() => host.Dispose();

    [Fact]
    public void AThrownBodyFollowsTheParabola()
    {
        body.Velocity = new(10, 20, 0);
        // Over 240 steps the shortfall is 9.81 * 2 / 240, about 0.082, just inside the tolerance
        // of 0.09.
        Fly(seconds: 2);
        // Semi-implicit Euler runs low by g t dt / 2.
        Near.Equal(new(20, 20 * 2 - 9.81f * 2 * 2 / 2, 0), body.Position, 0.09f);
    }

    [Fact]
    public void AForceOffCentreTurnsTheBodyAboutItsOwnAxesForOneStep()
    {
        body.Rotation = Quaternion.Euler(0, 90, 0);
        // The torque is 16 about world Z, which the turned body meets with its X inertia of 4: 16
        // / 4 * 0.5 = 2. The push gives 16 / 2 * 0.5 = 4. The second step must add nothing, as a
        // force lasts for one step.
        body.AddForceAt(new(0, 16, 0), new(1, 0, 0));
        PhysicsWorld.Step(0.5f);
        PhysicsWorld.Step(0.5f);
        Near.Equal(new(0, 4, 0), body.Velocity);
        Near.Equal(new(0, 0, 2), body.AngularVelocity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABoxDroppedAtGreatSpeedReportsItsContactAndStaysAboveTheGround(bool meshGround)
    {
        // The slab's top lies at -10 + 20 / 2 = 0, level with the mesh.
        Collider ground = meshGround ? Ground() : new SceneObject("slab").Add(new BoxCollider { Center = new(0, -10, 0), Size = new(500, 20, 500) });
        BoxCollider box = body.Owner.Child("box").Add<BoxCollider>();
        // The collider sits on a child while the listener sits on the body's object, so the report
        // has to reach the body.
        Listener listener = body.Owner.Add<Listener>();
        (body.Position, body.Velocity) = (new(0, 30, 0), new(20, -170, 0));
        // At 170 a second the box falls about 1.4 per step, more than its own height of 1, and
        // could skip past the flat mesh between two steps.
        Fly(seconds: 1);

        Collision collision = Assert.Single(listener.Collisions);
        Assert.Equal((ground, box), (collision.Other, Assert.Single(collision.Contacts).Own));
        Assert.Equal(0.5, body.Position.Y, 0.01);
    }

    [Fact]
    public void AMovedTransformCarriesItsBodyAndCollidersAtOnceAndKeepsTheirVelocity()
    {
        body.Owner.Add<BoxCollider>();
        body.Velocity = new(0, 0, 5);
        body.Owner.Transform.Position = new(40, 0, 0);

        // No step runs between the move and the ray, so the query itself must see the new place.
        // The box's top is at 0.5, hence the distance 9.5.
        Assert.True(PhysicsWorld.Raycast(new(new(40, 10, 0), Vector3.Down), out RayHit hit, 20));
        Assert.Equal((body.Owner, 9.5f), (hit.Collider?.Owner, hit.Distance));
        Assert.Equal(new(40, 0, 0), body.Position);
        PhysicsWorld.Step(1);
        Assert.Equal(new Vector3(40, 0, 5), body.Position);
        Assert.Equal(new Vector3(0, -9.81f, 0), PhysicsWorld.Gravity);
    }

    [Fact]
    public void ARayFindsTheNearestColliderOfItsLayersWhereverThatWasJustMoved()
    {
        MeshCollider ground = Ground();
        BoxCollider roof = new SceneObject("roof") { Layer = 3 }.Add<BoxCollider>();
        roof.Transform.Position = new(0, 10, 0);
        ground.Transform.Position = new(0, -2, 0);
        Ray down = new(new(0, 100, 0), Vector3.Down);

        Assert.True(PhysicsWorld.Raycast(down, out RayHit hit, 1e9f));
        Assert.Equal(new(roof, 89.5f, new(0, 10.5f, 0), Vector3.Up), hit);
        // Mask 1 has only bit 0 set, so the roof on layer 3 is passed over and the ground at -2 is
        // hit after 102.
        Assert.True(PhysicsWorld.Raycast(down, out hit, 1e9f, layerMask: 1));
        Assert.Equal(new(ground, 102, new(0, -2, 0), Vector3.Up), hit);
        // The roof is 89.5 away, just beyond this reach.
        Assert.False(PhysicsWorld.Raycast(down, out _, 89));
    }

    // Gravity is the caller's to apply, before every step.
    void Fly(float seconds)
    {
        // Rounding keeps a quotient slightly above a whole number from adding a step.
        for (int i = 0; i < MathF.Round(seconds / HalfStep); i++)
        {
            body.AddAcceleration(PhysicsWorld.Gravity);
            PhysicsWorld.Step(HalfStep);
        }
    }

    static MeshCollider Ground()
    {
        Mesh square = new();
        square.SetPositions([new(-256, 0, -256), new(-256, 0, 256), new(256, 0, 256), new(256, 0, -256)]);
        // Both triangles are wound so that the cross product of their edges points up, the normal
        // the ray test expects.
        square.SetIndices([0, 1, 2, 0, 2, 3]);
        return new SceneObject("ground").Add(new MeshCollider { Mesh = square });
    }

    sealed class Listener : SceneBehaviour, ICollisionListener
    {
        public List<Collision> Collisions { get; } = [];

        public void OnCollisionBegan(Collision collision) => Collisions.Add(collision);
    }
}
