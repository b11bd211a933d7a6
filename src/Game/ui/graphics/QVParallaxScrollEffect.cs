/// <summary>
/// Makes its object lag behind a scrolling parent, as if it lay deeper, and shifts it with the parallax channels.
/// </summary>
public class QVParallaxScrollEffect : SceneBehaviour
{
    public float parallaxScrollStrength = 0.5f;
    public Vector2 parallaxTiltStrength = new(8, 8);

    QVParallaxScrollReference? mReference;
    Vector3 mInitialPosition;

    protected override void OnCreated() => mInitialPosition = Transform.LocalPosition;

    protected override void OnStarted()
    {
        mReference = GetInParents<QVParallaxScrollReference>();
        if (mReference is not null) return;
        // Disabled before the throw, so that OnLateFrame does not run with a null reference.
        enabled = false;
        throw new InvalidOperationException("[QVParallaxScrollEffect] QVParallaxScrollReference not found. "
            + "Add an QVParallaxScrollReference behaviour one of this SceneObjects parents.");
    }

    protected override void OnLateFrame()
    {
        // Measured at the parent, because this object's own position is written below and would
        // feed back into the result.
        float scrolled = mReference!.Transform.InverseTransformPoint(Transform.Parent!.Position).X - mReference.offset;
        Vector2 tilt = parallaxTiltStrength * QVParallaxTransform.parallax;
        float lag = parallaxScrollStrength * scrolled * Transform.LocalScale.X;
        // With a strength of 0.5 and a scale of 1, a parent scrolled by 100 puts the object at -50
        // before tilt. The initial X and Z are not kept.
        Transform.LocalPosition = new(tilt.X - lag, mInitialPosition.Y + tilt.Y, 0);
    }
}
