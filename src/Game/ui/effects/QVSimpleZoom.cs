using QV.UI;
using Velmora.Engine.UI;

/// <summary>After a pause, fades the raw image on its object in while zooming it slowly.</summary>
public class QVSimpleZoom : SceneBehaviour
{
    const float kFadeTime = 4;

    public float halfTime = 5;
    public float zoomFactor = 1.5f;

    float mZoomTime = -2;
    float mZoom;

    protected override void OnFrame()
    {
        mZoomTime += Clock.UnscaledDeltaTime;
        if (mZoomTime < 0) return;
        mZoom = 1 - MathF.Exp(-mZoomTime / halfTime);
        Transform.LocalScale = new(mZoom * (zoomFactor - 1) + 1);
        Require<RawImage>().Color =
            Color.White.WithAlpha(QVAnimation.CURVE_EASE_IN_OUT_SINE(MathF.Min(mZoomTime / kFadeTime, 1)));
    }
}
