using Velmora.Engine.Physics;

namespace com.tavo.Physics;

/// <summary>
/// Keeps a turning body's angular momentum, which the engine's step alone does not. Its own axes must be principal.
/// </summary>
public class InertiaTensorCorrection : SceneBehaviour
{
    const float kMaxSpin = 100;

    /// <summary>The lengths of the world tensor's columns, for inspection.</summary>
    public Vector3 I;

    RigidBody mRigidBody = null!;

    /// <summary>The inertia tensor in world axes, as of the last step.</summary>
    Matrix4 mGlobalI;

    protected override void OnStarted()
    {
        mRigidBody = Require<RigidBody>();
        mRigidBody.MaxAngularVelocity = kMaxSpin;
        mGlobalI = WorldInertia();
    }

    protected override void OnFixedStep()
    {
        Vector3 momentum = mGlobalI.TransformVector(mRigidBody.AngularVelocity);
        mGlobalI = WorldInertia();
        I = new(mGlobalI.Column(0).Length(), mGlobalI.Column(1).Length(), mGlobalI.Column(2).Length());
        mRigidBody.AngularVelocity = mGlobalI.Inverted.TransformVector(momentum);
    }

    Matrix4 WorldInertia()
    {
        var rotation = Matrix4.Rotation(mRigidBody.Rotation);
        return rotation * Matrix4.Scale(mRigidBody.Inertia) * rotation.Transposed;
    }
}
