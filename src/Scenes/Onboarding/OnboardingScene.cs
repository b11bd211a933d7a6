/*
 * Builds the onboarding's moving pictures and ties their visibility to game state. Build labels
 * symbols on an overlay canvas, puts a tilting device under the flight and a stick picture on the
 * canvas, then hands their parts to an OnboardingController and lets an animator choose its clips.
 * The device must come first, since the stick picture and the clips both use its indicator.
 */
using QV.DataBinding;
using TAVO;
using Velmora.Engine.Animation;
using Velmora.Engine.UI;
using Velmora.Scenes.Screens;
using static QV.DataBinding.QVPropertyReference;
using static QV.DataBinding.QVState.Settings.Controls;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Onboarding;

/// <summary>
/// What plays beside the onboarding's cards: the clips, labels on the head-up display, and the controls moving by themselves.
/// The tutorials that are only watched show those controls too.
/// </summary>
public static class OnboardingScene
{
    /// <summary>Call it after the orbiter is built into <paramref name="flight"/>: it must be created before a clip turns it.</summary>
    public static void Build(SceneObject flight, HudBehaviour hud)
    {
        SceneObject canvas = InterfaceScene.Overlay("Demonstration", order: -1);
        LabelSymbols(canvas.While(game.onboarding.playAnimation), hud);

        SceneObject root = flight.Child("Onboarding");
        TiltDevice device = new(root.While(display.showTutorialCamera));
        SceneObject foot = BesideSidebar(canvas).While(display.showTutorialCamera).While(display.showReplayUi, false);
        StickPicture sticks = new(foot.While(settings.controls.input, EInput.ANALOG), device.Indicator);

        AnimationController animator = root.Add<AnimationController>();
        OnboardingController controller = root.Add(new OnboardingController
        {
            enabled = false,
            phone = device.Phone,
            phoneHands = device.PhoneHands,
            tablet = device.Tablet,
            tabletHands = device.TabletHands,
            onboardingCamera = device.OnboardingCamera,
            tutorialCamera = device.TutorialCamera,
            imageMask = sticks.Mask,
            osdSticks = sticks.Controls,
        });
        // The controller is created disabled and takes its enabled flag from the onboarding's
        // active state; the clip choice below reads that flag again.
        root.BindFlag(game.onboarding.active, true, CompareFunction.EQUAL, controller, nameof(controller.enabled));

        AnimationClip[] clips = OnboardingClips.For(controller, device.Indicator.Transform);
        // The card index goes straight into the array, so the clips must follow the cards' order.
        // While the controller is disabled or kStart is false the result is null and the index is
        // not read.
        animator.Choose = parameters => controller.enabled && parameters.GetBool(OnboardingController.kStart)
            ? clips[parameters.GetInt(OnboardingController.kCardIndex)]
            : null;
    }

    static SceneObject BesideSidebar(SceneObject canvas)
    {
        SceneObject area = canvas.Area("Beside the sidebar");
        area.Add(new QVRectTransformBinding
        {
            targetRectTransform = area.Layout,
            propertyBinding = new(display.sidebarOffset),
            target = QVRectTransformBinding.Target.RIGHT,
            scale = -1,
        });
        return area;
    }

    static void LabelSymbols(SceneObject area, HudBehaviour hud)
    {
        // Two nested conditions make an inclusive range of cards, Symbols to Pitch, so the values
        // of Lesson must stay in teaching order.
        SceneObject labels = area
            .While(game.onboarding.cardIndex, (int)Lesson.Symbols, CompareFunction.GEQUAL)
            .While(game.onboarding.cardIndex, (int)Lesson.Pitch, CompareFunction.LEQUAL)
            .Fading();
        Label(labels, "LABEL_PATH", new(-1, -1), "M24 0L0 24").Add(new SymbolLabel { hud = hud });
        Label(labels, "LABEL_GUIDANCE", new(1, 1), "M0 24L24 0").Add(new SymbolLabel { hud = hud, marksGuidance = true });
    }

    /// <summary>A point from which a line leads diagonally to a name.</summary>
    static SceneObject Label(SceneObject parent, string key, Vector2 side, string line)
    {
        const float Clearance = 20, Length = 72, Height = 40;
        SceneObject point = parent.Child(key).Layout.At(Anchor.Centre, 0, 0).Owner;
        // The line fills a square of 72 that begins 20 from the point, so its middle lies 20 + 36
        // = 56 away on both axes. Its path must run along the diagonal that side names.
        Vector2 middle = side * (Clearance + Length / 2);
        point.Icon(VectorSprite.Path(line, 0.6f), Primary, Anchor.Centre, Length, middle.X, middle.Y);

        float width = Text.Measure(Translation.Get(key), Control).X + 28;
        // The plate's near corner lies at 20 + 72 - 3 = 89 on both axes, overlapping the line's
        // end at 92 by 3. A plate 128 wide is therefore centred 89 + 64 = 153 across and 89 + 20 =
        // 109 up or down.
        Vector2 place = side * (new Vector2(Clearance + Length - 3) + new Vector2(width, Height) / 2);
        point.Picture("Plate", Box, Panel).At(Anchor.Centre, width, Height, place.X, place.Y).Owner.Words(key, Control, Primary, Anchor.Centre);
        return point;
    }
}
