/*
 * Scales the target from its initial size towards zoomFactor while the button is selected, and
 * back linearly within resetTime afterwards.
 */
namespace QV.UI;

/// <summary>Slowly enlarges a part of a button while the button is selected.</summary>
public class QVZoomWhenSelected : SceneBehaviour
{
    public Transform target = null!;
    public float zoomFactor, halfTime, resetTime;

    Vector3 mInitialScale;
    float mZoomTime, mZoom;
    QVButton mButton = null!;

    protected override void OnCreated() => (mInitialScale, mButton) = (target.LocalScale, Require<QVButton>());

    protected override void OnFrame()
    {
        mZoomTime = mButton.selected ? mZoomTime + Clock.UnscaledDeltaTime : 0;
        // Here halfTime is the time constant: after one halfTime the zoom has gone 63% of the way.
        mZoom =
            mButton.selected ? 1 - MathF.Exp(-mZoomTime / halfTime) : MathF.Max(mZoom - Clock.UnscaledDeltaTime / resetTime, 0);
        target.LocalScale = mInitialScale * (mZoom * (zoomFactor - 1) + 1);
    }
}
