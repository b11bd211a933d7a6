using Velmora.Engine.Physics;

/// <summary>The launch pad, in the physics frame. Flying close to it earns an achievement.</summary>
public sealed class LaunchSite : SceneBehaviour
{
    const float kRadius = 750;

    RigidBody mOrbiterBody = null!;

    protected override void OnStarted() => mOrbiterBody = ApplicationMain.INSTANCE.orbiterImpl.orbiterRigidbody;

    protected override void OnFrame()
    {
        if (Vector3.DistanceSquared(Transform.Position, mOrbiterBody.Transform.Position) < kRadius * kRadius)
            SocialMapping.UnlockAchievement(SocialMapping.EAchievements.LaunchAgain, 100);
    }
}
