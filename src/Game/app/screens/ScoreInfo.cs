/*
 * Fills the landing result from the shared score state. OnEnabled notes the real time, writes the
 * grade and hands the three star pairs to ShowStar, which picks the filled or the outlined star
 * and animates both through Pop. From then on OnFrame derives the counted points from the time
 * since enabling, so enabling the object again replays the count.
 */
using QV.UI;
using Velmora.Engine.UI;

/// <summary>
/// Presents the graded landing whenever it is enabled: the grade, stars that pop in, and the points counting up.
/// </summary>
public sealed class ScoreInfo : SceneBehaviour
{
    const int kMostStars = 3;
    const float kPopTime = 0.2f, kFirstDelay = 0.2f, kDelayPerStar = 0.1f;

    /// <summary>The middle star of a perfect landing is this much larger, and stands above the others.</summary>
    const float kCrownScale = 1.4f, kCrownLift = 4;

    public float scoreCountTime = 1;
    public Text infoText = null!, scoreText = null!;
    public LayoutRect filledStar1 = null!, filledStar2 = null!, filledStar3 = null!;
    public LayoutRect outlineStar1 = null!, outlineStar2 = null!, outlineStar3 = null!;

    float mScoreTime;
    /// <summary>
    /// A score of 0 differs from -1, so the first frame writes the text even then.
    /// </summary>
    int mShownScore = -1;

    static Score score => QVState.global.score;

    protected override void OnEnabled()
    {
        Log.Info("On Enable");
        mScoreTime = Clock.RealTime;
        infoText.Value = Translation.Get($"GRADE_{score.Grading.value}_SHORT");
        int stars = score.starCount.value;
        Log.Info($"{stars}");
        ShowStar(0, stars, filledStar1.Transform, outlineStar1.Transform);
        ShowStar(1, stars, filledStar2.Transform, outlineStar2.Transform);
        ShowStar(2, stars, filledStar3.Transform, outlineStar3.Transform);
    }

    protected override void OnFrame()
    {
        float remaining = 1 - Scalar.Clamp01((Clock.RealTime - mScoreTime) / scoreCountTime);
        // The sixth power makes the count start fast and settle slowly: halfway through, 1 - 0.5^6
        // is 0.984, so 1000 points already show as 984.
        int shown = Scalar.RoundToInt((1 - MathF.Pow(remaining, 6)) * score.NumericalScore.value);
        if (shown != mShownScore) scoreText.Value = $"{mShownScore = shown:#,##0}";
    }

    void ShowStar(int index, int stars, Transform filled, Transform outline)
    {
        // Two stars fill indexes 0 and 1 and outline index 2. A count outside 0 to 3 leaves both
        // objects as they are.
        if (stars is >= 0 and <= kMostStars) (filled.Owner.Active, outline.Owner.Active) = (index < stars, index >= stars);

        bool isCrown = stars == kMostStars && index == 1;
        float lift = isCrown ? kCrownLift : stars == kMostStars ? -kCrownLift : 0;
        // Placed from the outline, which is not moved here, so repeated enabling does not add up
        // the lift.
        filled.LocalPosition = outline.LocalPosition + new Vector3(0, lift, 0);

        float delay = kFirstDelay + index * kDelayPerStar;
        Pop(filled, isCrown ? kCrownScale : 1, delay, QVAnimation.CURVE_EASE_OUT_OVERSHOOT);
        Pop(outline, 1, delay, QVAnimation.CURVE_EASE_OUT);
    }

    void Pop(Transform star, float size, float delay, Func<float, float> curve) =>
        QVAnimation.Start(this, () => 0f, (_, t) => star.LocalScale = new(size * t), kPopTime, curve, _delay: delay);
}
