using QV.DataBinding;
using QV.UI;
using Velmora.Engine.UI;
using static QV.Input.QVInput.Logical;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>
/// The buttons for gear and chute, through which their keys act too. Each exists only while its step is due: the vehicle remembers
/// a request, and an early one would cut the chute away as soon as it opened.
/// </summary>
public static class Cues
{
    const float GearHeight = 96, ChuteHeight = 172;

    public static void Build(SceneObject area)
    {
        Cue(area.While(game.osd.showOsdArmGearButton), "CUE_ARM_GEAR", Icons.Wheel, game.orbiter.gearArm, EButton.GEAR_ARM, GearHeight);
        Cue(area.While(game.osd.showOsdDeployGearButton), "CUE_LOWER_GEAR", Icons.Wheel, game.orbiter.gearDeploy, EButton.GEAR_DEPLOY, GearHeight);
        Cue(area.While(game.osd.showOsdDeployChuteButton), "CUE_DEPLOY_CHUTE", Icons.Chute, game.orbiter.chuteDeploy, EButton.CHUTE_DEPLOY, ChuteHeight);
        Cue(area.While(game.osd.showOsdJettisonChuteButton), "CUE_RELEASE_CHUTE", Icons.Chute, game.orbiter.chuteJettison, EButton.CHUTE_JETTISON, ChuteHeight);
    }

    static void Cue(SceneObject area, string key, Sprite icon, QVAction action, EButton input, float height)
    {
        SceneObject cue = area.Child(key).MakeButton(GlassFace, action).At(Anchor.Bottom, 288, 64, y: height).Owner;
        cue.Add(new TriggerButtonAction { button = input });
        cue.Icon(icon, Primary, Anchor.Left, 30, 20);
        cue.Words(key, Label, Primary).Within(left: 64, right: 56);
        cue.KeyCap(Translation.Get(key + ".keys"), Primary, Anchor.Right, -16);

        SceneObject urgent = cue.While(game.osd.pulseOsdButton);
        urgent.Add(new Image { Sprite = Shape.Outline(Corner, 2.5f), Color = Theme.Warning });
        urgent.Add(new QvPulse { zoomTarget = cue.Transform, zoomDelta = 0.03f });
    }
}
