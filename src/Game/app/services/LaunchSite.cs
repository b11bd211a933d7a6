using com.tavo.Geodesy;
using Velmora.Engine.Physics;

/// <summary>The launch pad, in the physics frame. Flying close to it earns an achievement.</summary>
public sealed class LaunchSite : SceneBehaviour
{
    const float kRadius = 750;

    public GeodeticPosition place = null!;
    RigidBody mOrbiterBody = null!;

    // A node of the physics frame takes no initial position of its own.
    protected override void OnCreated() => Require<FixedPositionNode>().fixedPosition = place.fixedPosition;

    protected override void OnStarted() => mOrbiterBody = ApplicationMain.INSTANCE.orbiterImpl.orbiterRigidbody;

    protected override void OnFrame()
    {
        if (Vector3.DistanceSquared(Transform.Position, mOrbiterBody.Transform.Position) < kRadius * kRadius)
            SocialMapping.UnlockAchievement(SocialMapping.EAchievements.LaunchAgain, 100);
    }
}
