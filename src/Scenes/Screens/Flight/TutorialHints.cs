using QV.UI;
using Velmora.Engine.UI;
using static QV.DataBinding.QVPropertyReference;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>What the lesson asks for, and arrows that say which way guidance wants the stick.</summary>
public static class TutorialHints
{
    /// <summary>Guidance calls 100 far off; smaller errors than this need no arrow.</summary>
    const float Threshold = 35;

    /// <remarks>The arrows stand beside, above and below the cockpit's head-up display, clear of its figures and phase.</remarks>
    public static void Build(SceneObject area)
    {
        SceneObject lesson = area.Area("Lesson").Fading(seconds: 12)
            .Plate("Plate", Anchor.TopLeft, 400, 112, FlightOverlays.Edge, -96);
        lesson.Readout(Control, Accent).Along(Anchor.Top, 28, 14, 20, 20).Describing(newFlight.tutorial, "ENUM_ETUTORIAL_{0}");
        lesson.Readout(Caption, Primary, Anchor.TopLeft).Wrapped().Within(20, 46, 20, 8)
            .Describing(newFlight.tutorial, "TASK_{0}");

        Arrow(area.While(display.guidanceX, -Threshold, CompareFunction.LESS), "HINT_LEFT", Icons.Left, new(-440, 0));
        Arrow(area.While(display.guidanceX, Threshold, CompareFunction.GREATER), "HINT_RIGHT", Icons.Right, new(440, 0));
        Arrow(area.While(display.guidanceY, Threshold, CompareFunction.GREATER), "HINT_NOSE_UP", Icons.Up, new(0, 260));
        Arrow(area.While(display.guidanceY, -Threshold, CompareFunction.LESS), "HINT_NOSE_DOWN", Icons.Down, new(0, -300));

        SceneObject stray = area.While(display.guidanceWarning).Fading()
            .Plate("Off course", Anchor.TopRight, 380, 52, -FlightOverlays.Edge, -96);
        stray.Words("HINT_FOLLOW", Control, Theme.Warning, Anchor.Centre);
    }

    static void Arrow(SceneObject area, string key, Sprite icon, Vector2 place)
    {
        SceneObject plate = area.Fading().Plate(key, Anchor.Centre, 192, 52, place.X, place.Y);
        plate.Add(new QVFlash { imageTarget = plate.Icon(icon, Primary, Anchor.Left, 28, 12), minAlpha = 0.5f });
        plate.Words(key, Control, Primary).Within(left: 46, right: 48);
        plate.KeyCap(Translation.Get(key + ".keys"), Primary, Anchor.Right, -10);
    }
}
