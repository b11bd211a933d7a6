using QV.UI;

/// <summary>Tweens a value up and down again; <see cref="cancel"/> destroys the host in the middle of that.</summary>
public class AnimationTest : SceneBehaviour
{
    const float Duration = 2;

    public Vector2 value;
    public bool cancel;

    protected override void OnStarted() => UpAndDown().Forget();

    protected override void OnFrame()
    {
        if (cancel) Owner.Destroy();
    }

    async Task UpAndDown()
    {
        await TweenTo(Vector2.One).Task;
        TweenTo(Vector2.Zero);
    }

    QVAnimation TweenTo(Vector2 target) =>
        QVAnimation.Start(this, () => value, (start, t) => value = Vector2.Lerp(start, target, t), Duration);
}
