/*
 * Swings the image's alpha along a cosine of unscaled time, starting at maxAlpha on enabling, and
 * leaves it at maxAlpha when disabled.
 */
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>Blinks an image softly.</summary>
public class QVFlash : SceneBehaviour
{
    public Image imageTarget = null!;
    public float period = 1;
    public float minAlpha;
    public float maxAlpha = 1;

    float mTimeOffset;

    public float alpha { set => imageTarget.Color = imageTarget.Color.WithAlpha(value); }

    protected override void OnEnabled() => mTimeOffset = Clock.UnscaledTime;

    protected override void OnFrame()
    {
        // Half a period in, the cosine is -1 and the alpha is minAlpha.
        float phase = (Clock.UnscaledTime - mTimeOffset) / period * MathF.Tau;
        alpha = minAlpha + (maxAlpha - minAlpha) * ((float)Math.Cos(phase) + 1) / 2;
    }

    protected override void OnDisabled() => alpha = maxAlpha;
}
