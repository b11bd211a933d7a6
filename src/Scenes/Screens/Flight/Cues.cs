using QV.DataBinding;
using QV.UI;
using Velmora.Engine.UI;
using static QV.Input.QVInput.Logical;
using static QV.Input.QVInput.Logical.EButton;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>
/// The buttons for gear and chute, through which their keys act too. Each exists only while its step is due: the vehicle
/// remembers a request, and an early one would cut the chute away as soon as it opened.
/// </summary>
public static class Cues
{
    static readonly Vector2 Size = new(288, 64);

    public static void Build(SceneObject area)
    {
        var (osd, orbiter) = (game.osd, game.orbiter);
        SceneObject gear = area.Child("Gear").Layout.Pin(Anchor.Bottom, Size, new(0, 96)).Owner;
        Cue(gear.While(osd.showOsdArmGearButton), "CUE_ARM_GEAR", Icons.Wheel, orbiter.gearArm, GEAR_ARM);
        Cue(gear.While(osd.showOsdDeployGearButton), "CUE_LOWER_GEAR", Icons.Wheel, orbiter.gearDeploy, GEAR_DEPLOY);

        SceneObject chute = area.Child("Chute").Layout.Pin(Anchor.Bottom, Size, new(0, 172)).Owner;
        Cue(chute.While(osd.showOsdDeployChuteButton), "CUE_DEPLOY_CHUTE", Icons.Chute, orbiter.chuteDeploy, CHUTE_DEPLOY);
        Cue(chute.While(osd.showOsdJettisonChuteButton), "CUE_RELEASE_CHUTE", Icons.Chute, orbiter.chuteJettison, CHUTE_JETTISON);
    }

    static void Cue(SceneObject area, string key, Sprite icon, QVAction action, EButton input)
    {
        SceneObject cue = area.Area(key).MakeButton(GlassFace, action).Owner;
        cue.Add(new TriggerButtonAction { button = input });
        cue.Picture("Edge", BoxEdge, Haze(0.35f));
        cue.Icon(icon, Primary, Anchor.Left, 30, 20);
        cue.Words(key, Label, Primary).Within(left: 64, right: 56);
        cue.KeyCap(Translation.Get(key + ".keys"), Primary, Anchor.Right, -16);

        SceneObject urgent = cue.While(game.osd.pulseOsdButton);
        urgent.Add(new Image { Sprite = VectorSprite.Outline(Corner, 2.5f), Color = Theme.Warning });
        urgent.Add(new QvPulse { zoomTarget = cue.Transform, zoomDelta = 0.03f });
    }
}
