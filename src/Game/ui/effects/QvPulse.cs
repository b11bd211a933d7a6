/*
 * Derives the scale from unscaled time since enabling, and sets it to one when disabled.
 */
namespace QV.UI;

/// <summary>Beats an object's scale twice in the middle of every period, like a heart.</summary>
public class QvPulse : SceneBehaviour
{
    public Transform zoomTarget = null!;
    public float zoomDelta = 0.1f;
    public float period = 1;

    float mTimeOffset;

    protected override void OnEnabled() => mTimeOffset = Clock.UnscaledTime;

    protected override void OnFrame()
    {
        float periods = (Clock.UnscaledTime - mTimeOffset) / period;
        // Runs from -4 to 4 over a period. Between -2 and 2 the cosine makes two beats, peaking at
        // -1 and 1 with a height of 2, so a zoomDelta of 0.1 reaches 1.2.
        float eighths = (periods - MathF.Floor(periods)) * 8 - 4;
        float beat = MathF.Abs(eighths) > 2 ? 0 : 1 - (float)Math.Cos(eighths * MathF.PI);
        zoomTarget.LocalScale = new(new Vector2(1 + zoomDelta * beat), 1);
    }

    protected override void OnDisabled() => zoomTarget.LocalScale = Vector3.One;
}
