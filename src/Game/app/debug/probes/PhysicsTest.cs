using com.tavo.Geodesy;
using Velmora.Engine.Physics;

/// <summary>Whirls a body round the planet, one side toward it, with the scene origin following.</summary>
public class PhysicsTest : SceneBehaviour
{
    /// <summary>Metres.</summary>
    const double Radius = 7_000_000;

    /// <summary>Radians a second.</summary>
    const float Rate = 0.25f;

    FixedPositionNode node = null!;

    protected override void OnStarted()
    {
        node = Require<FixedPositionNode>();
        RigidBody body = Require<RigidBody>();
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, new(0, Rate, 0));
        FixedReferenceFrame.INSTANCE.fixedOrigin = new(0, 0, -Radius);
    }

    protected override void OnFixedStep()
    {
        PhysicsWorld.Step(Clock.FixedStep);
        var (sin, cos) = Math.SinCos(Rate * Clock.Time);
        node.fixedPosition = Radius * new double3((float)sin, 0, (float)cos);
    }

    protected override void OnFrame() => FixedReferenceFrame.INSTANCE.fixedOrigin = node.fixedPosition;
}
