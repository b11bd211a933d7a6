using QV.UI;
using Velmora.Engine.Audio;
using Velmora.Engine.UI;

namespace Velmora.Scenes.Screens;

public sealed record InterfaceScene(
    QVUINavigationController MainMenu, QVUINavigationController PauseMenu, QVUIViewController Home,
    QVUIViewController AutopilotWarning, QVUIViewController ConfirmExit)
{
    public static InterfaceScene Build(SoundSource music)
    {
        QV.DataBinding.QVState.global.settings.controls.inputType.value = QV.DataBinding.QVState.Settings.Controls.EInput.ANALOG;
        var root = new SceneObject("Interface");
        var background = root.Child("Title").Add<RawImage>();
        var cards = background.Owner.Child("Cards");
        cards.Child("Card").Add<Text>();
        cards.Add(new TitleSequence
        {
            audioSource = music,
            timing = [4, 200],
            background = background,
            skipText = root.Child("Skip").Add<Text>(),
        });
        return new(new(), new(), new(), new(), new());
    }
}
