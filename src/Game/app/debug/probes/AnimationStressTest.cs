/// <summary>Destroys its object five seconds into the scene, with whatever tweens that hosts.</summary>
public class AnimationStressTest : SceneBehaviour
{
    const float Lifetime = 5;

    public record Anim<T>(T x);

    protected override void OnFrame()
    {
        if (Clock.Time - SceneLoader.LoadedAt > Lifetime) Owner.Destroy();
    }
}
