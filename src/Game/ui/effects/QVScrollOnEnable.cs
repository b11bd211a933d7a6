/*
 * Moves the object from startOffset to endOffset over the duration; both are local positions, not
 * distances from where the object stood before.
 */
namespace QV.UI;

/// <summary>Slides its object into place whenever it is enabled.</summary>
public class QVScrollOnEnable : SceneBehaviour
{
    public Vector3 startOffset, endOffset;
    public float duration;

    QVAnimation? mAnimation;

    protected override void OnEnabled() => mAnimation = QVAnimation.Start(
        this, () => startOffset, (start, t) => Transform.LocalPosition = start + (endOffset - start) * t, duration);

    protected override void OnDisabled() => mAnimation?.Cancel();
}
