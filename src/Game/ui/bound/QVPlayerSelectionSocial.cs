/*
 * Listens to the player's picture and name while enabled, puts each into entry 0 of the radio
 * group's arrays and rebuilds the buttons, since existing ones do not read the arrays again. Both
 * arrays must already have an entry 0.
 */
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>Puts the signed-in player's picture and name on the first button of the pilot choice.</summary>
public class QVPlayerSelectionSocial : SceneBehaviour
{
    public QVAutoRadioGroup autoRadioGroup = null!;
    public Sprite? defaultImage;

    protected override void OnEnabled()
    {
        QVState.global.game.playerImage.OnChange += OnImageChange;
        QVState.global.game.playerName.OnChange += OnNameChange;
    }

    protected override void OnDisabled()
    {
        QVState.global.game.playerImage.OnChange -= OnImageChange;
        QVState.global.game.playerName.OnChange -= OnNameChange;
    }

    void OnImageChange(object sender, Texture? picture)
    {
        autoRadioGroup.buttonIcons[0] = picture is null ? defaultImage : new TextureSprite(picture);
        autoRadioGroup.Repopulate();
    }

    void OnNameChange(object sender, string name)
    {
        // QVBoundRadioGroup takes its names from the translation table, so the name outlasts a
        // rebuild from there.
        Translation.Set(QVState.Settings.EPilot.PLAYER, name);
        autoRadioGroup.buttonNames![0] = name;
        autoRadioGroup.Repopulate();
    }
}
