using Velmora.Engine.UI;

/// <summary>Loads the main scene in the background and shows how far that has got.</summary>
public sealed class SplashScene : SceneBehaviour
{
    const int kMainSceneIndex = 1;
    const float kFollowPerFrame = 0.1f;

    public Image progressImage = null!;
    SceneLoad mLoader = null!;
    float mProgress;

    protected override void OnStarted() => mLoader = SceneLoader.Load(kMainSceneIndex);

    protected override void OnFrame()
    {
        mProgress = Scalar.Lerp(mProgress, mLoader.Progress, kFollowPerFrame);
        progressImage.Layout.AnchorMax = new Vector2(mProgress, 1);
    }
}
