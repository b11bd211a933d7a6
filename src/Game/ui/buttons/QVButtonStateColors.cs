/*
 * Supplies one colour for each button state, white until set, and leaves it to the caller's
 * delegate how the colour reaches a target.
 */
using Velmora.Engine.UI;

namespace QV.UI;

public class QVButtonStateColors() : QVButtonStateTable<Color>(Color.White)
{
    public Color ColorForState(QVButton.EQVButtonState state) => ValueFor(state);

    public void ApplyState<TTarget>(QVButton.EQVButtonState state, List<TTarget> targets, Action<TTarget, Color> apply)
        where TTarget : Graphic
    {
        Color color = ColorForState(state);
        foreach (TTarget target in targets)
        {
            // A null or destroyed target is logged and skipped, so the rest still get their
            // colour.
            if (target is { IsAlive: true }) apply(target, color);
            else Log.Error($"[QVButtonStateColors] {Name}:target is null");
        }
    }
}
