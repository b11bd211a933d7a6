/*
 * Applies a button state to graphics: colours are set at once or faded, sprites are swapped at
 * once. ApplyStates picks the way and passes it to the colour tables, which call it for each live
 * target.
 */
using Velmora.Engine.UI;

namespace QV.UI;

public partial class QVButton
{
    /// <summary>The graphics whose look follows the button's state.</summary>
    public class ButtonStates
    {
        const float kFadeTime = 0.0625f;

        public readonly List<StateColors> colorStates = [];
        public readonly List<StateSprites> spriteStates = [];

        public void ApplyStates(EQVButtonState state, bool immediately)
        {
            // Action is contravariant, so one delegate on Graphic serves both the text and the
            // image list.
            Action<Graphic, Color> apply = immediately ? SetColor : FadeColor;
            foreach (StateColors entry in colorStates)
            {
                entry.buttonStateColors?.ApplyState(state, entry.textTargets, apply);
                entry.buttonStateColors?.ApplyState(state, entry.imageTargets, apply);
            }
            foreach (StateSprites entry in spriteStates) entry.buttonStateSprites?.ApplyState(state, entry.targets);
        }

        static void SetColor(Graphic target, Color color)
        {
            // A fade still running would overwrite the colour. A fully transparent graphic is then
            // disabled.
            target.StopAllRoutines();
            (target.Color, target.enabled) = (color, color.A > 0);
        }

        static void FadeColor(Graphic target, Color color)
        {
            if (!target.Owner.IsActiveInScene)
            {
                SetColor(target, color);
                return;
            }
            target.StopAllRoutines();
            // Enabled first, or a graphic that was transparent would stay hidden during the fade.
            // The end disables it again if the new colour has alpha 0.
            target.enabled = true;
            QVAnimation.Start(target, () => target.Color, (start, t) => target.Color = Color.Lerp(start, color, t), kFadeTime,
                _onComplete: () => target.enabled = color.A > 0);
        }
    }

    public class StateColors
    {
        public List<Text> textTargets = [];
        public List<Image> imageTargets = [];
        public QVButtonStateColors? buttonStateColors;
    }

    public class StateSprites
    {
        public List<Image> targets = [];
        public QVButtonStateSprites? buttonStateSprites;
    }
}
