/*
 * Gives each target the sprite for the button's state; a state with none set clears the target's
 * sprite.
 */
using Velmora.Engine.UI;

namespace QV.UI;

public class QVButtonStateSprites() : QVButtonStateTable<Sprite?>(null)
{
    public Sprite? SpriteForState(QVButton.EQVButtonState state) => ValueFor(state);

    public void ApplyState(QVButton.EQVButtonState state, List<Image> targets)
    {
        foreach (Image target in targets) target.Sprite = SpriteForState(state);
    }
}
