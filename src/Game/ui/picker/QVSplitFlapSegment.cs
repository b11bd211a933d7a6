using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>One flap of a departure board: two still halves, and two in front of them that turn about the hinge.</summary>
public class QVSplitFlapSegment : SceneBehaviour
{
    public Transform upperFlapBackground = null!, lowerFlapBackground = null!;
    public Transform upperFlapForeground = null!, lowerFlapForeground = null!;
    public Text upperFlapBackgroundText = null!, lowerFlapBackgroundText = null!;
    public Text upperFlapForegroundText = null!, lowerFlapForegroundText = null!;
    public Image upperFlapBackgroundImage = null!, lowerFlapBackgroundImage = null!;
    public Image upperFlapForegroundImage = null!, lowerFlapForegroundImage = null!;

    /// <summary>The label now showing.</summary>
    public string text0 { set => lowerFlapBackgroundText.Value = upperFlapForegroundText.Value = value; }

    /// <summary>The next label.</summary>
    public string text1 { set => upperFlapBackgroundText.Value = lowerFlapForegroundText.Value = value; }

    /// <summary>The flip in progress, 0 to 1.</summary>
    public float transition
    {
        set
        {
            upperFlapForeground.Owner.Active = value < 0.5f;
            upperFlapForeground.LocalEulerAngles = new(-180 * value, 0, 0);
            lowerFlapForeground.Owner.Active = value > 0.5f;
            lowerFlapForeground.LocalEulerAngles = new(180 - 180 * value, 0, 0);
            lowerFlapForegroundImage.Color = Grey(Scalar.Clamp01(0.5f - 2 * MathF.Abs(value - 0.75f)));
            upperFlapForegroundText.Color = lowerFlapBackgroundText.Color = Grey(1 - value);
        }
    }

    static Color Grey(float level) => new(level, level, level);
}
