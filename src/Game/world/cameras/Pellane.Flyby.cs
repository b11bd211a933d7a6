using com.tavo.Geodesy;
using TAVO;

namespace QV.Rendering;

public sealed partial class Pellane
{
    /// <summary>A fly-by spot lies this far beside the flight path, and within this span of heights about it, metres.</summary>
    const float kFlybyAside = 100, kFlybyHeightSpan = 100;

    /// <summary>The share of a fly-by after which the vehicle passes the camera.</summary>
    const float kFlybyPassesAt = 0.4f;

    /// <summary>Seconds for which one spot is used.</summary>
    public float flybyDuration = 6;

    /// <summary>The simulated time at which the next spot is due.</summary>
    float mFlybySwitchTime;

    FixedPositionNode? mOrbiterFixed;

    void positionFlybyCamera()
    {
        if (TavoTime.SimulatedTime < mFlybySwitchTime)
            return;
        var body = Orbiter.orbiterRigidbody;
        mOrbiterFixed ??= body.Require<FixedPositionNode>();
        mFlybySwitchTime += flybyDuration;

        // At rest, and always in orbit, the body has no velocity and so no side.
        var up = FixedReferenceFrame.INSTANCE.sceneWorldToPhysicsRotation * Vector3.UnitY;
        var side = Vector3.Cross(up, body.Velocity.Normalized).Normalized;
        var offset = kFlybyAside * side + kFlybyPassesAt * flybyDuration * body.Velocity + kFlybyHeightSpan * (Dice.Value - 0.5f) * up;
        state.flybyCameraPosition = mOrbiterFixed.fixedPosition + (double3)offset;
    }
}
