using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>Fades the <see cref="OpacityGroup"/> on its object in whenever it is enabled, and out again after a while.</summary>
public sealed class FadeInAndOut : SceneBehaviour
{
    public float fadeInTime = 0.15f;
    public float holdTime = float.PositiveInfinity;
    public float fadeOutTime = 1;

    float mAge;

    protected override void OnEnabled() => Require<OpacityGroup>().Opacity = mAge = 0;

    protected override void OnFrame()
    {
        mAge += Clock.DeltaTime;
        Require<OpacityGroup>().Opacity = Scalar.Clamp01(MathF.Min(mAge / fadeInTime, 1 - (mAge - holdTime) / fadeOutTime));
    }
}
