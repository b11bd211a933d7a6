/*
 * Lays out one runway's approach as pictures flat on the land, with the path's renderer and the
 * buttons and knob that shape it. Build nests objects whose conditions add up: the runway must be
 * selected, the view must be on a fitting screen, and the controls ask for more still.
 * BuildControls runs while the path's renderer is being set up, because the renderer takes the
 * selector that it returns. WindDial then adds the wind's controls beside the map.
 */
using QV.DataBinding;
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;
using Velmora.Scenes.Screens;
using Velmora.Scenes.Sites;
using static QV.DataBinding.QVPropertyReference.CompareFunction;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game.Display.EPlanetDisplayState;
using static Velmora.Scenes.PlanetViews.MapWidgets;

namespace Velmora.Scenes.PlanetViews;

/// <summary>The approach to one runway, drawn over the land, with the controls that shape it. Sizes are metres.</summary>
static class ApproachMap
{
    const float ButtonSize = 3200;
    static readonly Vector2 RunwaySize = new(420, 4572);

    static readonly Sprite Strip = VectorSprite.Rounded(60);
    /// <summary>
    /// The right turn is this path mirrored about x = 12: each x becomes 24 - x, as 16 to 8 and 7
    /// to 17, and the arc's sweep flag flips. Change both together.
    /// </summary>
    static readonly Sprite TurnLeft = VectorSprite.Path("M16 18V12A4 4 0 0 0 12 8H7M10 5L7 8L10 11", lineWidth: 1.8f);
    static readonly Sprite TurnRight = VectorSprite.Path("M8 18V12A4 4 0 0 1 12 8H17M14 5L17 8L14 11", lineWidth: 1.8f);
    static readonly Sprite Swap = VectorSprite.Path("M9 18V6M6 9L9 6L12 9M15 6V18M12 15L15 18L18 15", lineWidth: 1.6f);
    static readonly Sprite Dart = VectorSprite.Path("M21 12L5 19L8.5 12L5 5Z");

    static QVState.FlightConfiguration NewFlight => QVState.global.settings.newFlight;
    static IQVProperty View => QVState.global.game.display.planetDisplayState;

    public static void Build(RunwayNodes runway, Camera camera)
    {
        runway.Frame.Add<Runway>();
        var root = runway.WhenSelected.Child("Approach map");
        root.Layer = Layers.Map;
        root.Add<QVRunwayRotation>();

        // All three conditions must hold, as each is nested in the last. The first two form a
        // range over the enum's order, so the place of a new screen in the enum decides whether it
        // shows the map.
        var map = root.ChildWhile("From the approach screen", View, APPROACH_SELECTION, GEQUAL)
            .ChildWhile("Up to the veteran's screen", View, VETERAN, LEQUAL)
            .ChildWhile("Outside the settings", View, SETTINGS, NOTEQUAL);
        var canvas = Canvas(map, "Approach", camera);
        // Adding 260 to both dimensions leaves a rim of 130 m on every side of the white strip.
        Picture(canvas, "Runway edge", Strip, RunwaySize + new Vector2(260), Theme.Night.WithAlpha(0.6f));
        Picture(canvas, "Runway", Strip, RunwaySize, Color.White);

        var controls = canvas.ChildWhile("Without the weather", View, WEATHER_SELECTION, NOTEQUAL)
            .ChildWhile("Without the time", View, TIME_AND_DATE, NOTEQUAL)
            .ChildWhile("Outside tutorials", NewFlight.isTutorialFlight, false);
        // Hung from the map and not from the controls, so the conditions on weather, time and
        // tutorials leave the cone's track alone.
        var cone = map.ChildWhile("Full approach", NewFlight.approach.approachType, EApproachType.FULL);
        map.Add(new QVHACRenderer
        {
            hacMeshFilter = map.Child("Path").Add(new MeshRenderer { Materials = [Curtain(), Shadow(), Flow()] }),
            hacTrackMeshFilter = cone.Add(new MeshRenderer { Material = Track() }),
            hacTurnAngleSelector = BuildControls(controls),
        });

        WindDial.Build(root, runway.Heading, camera);
    }

    static QVHacTurnAngleSelector BuildControls(SceneObject controls)
    {
        var full = controls.ChildWhile("Full approach", NewFlight.approach.approachType, EApproachType.FULL);
        var veteran = full.ChildWhile("For veterans", QVState.global.game.display.showVeteranOptions, true);
        // The left and right buttons join the same parent after this, so the centre is moved to
        // the last place at the end of the method. Add any new child of that parent before the
        // move, or it will come after the knob.
        var centre = full.Child("Cone centre");
        var knob = Disc(centre, "Turn knob", ButtonSize);
        // 5486 m from the middle: half the runway, 2286, plus one button size. The button reaches
        // 1600 back from there, which leaves 1600 clear of the runway's end.
        var runwayEnd = controls.Child("Beyond the runway", new Vector3(0, RunwaySize.Y / 2 + ButtonSize, 0));
        var selector = controls.Add(new QVHacTurnAngleSelector
        {
            hacCenter = centre.Transform,
            hacKnob = knob.Transform,
            hacKnobImage = Picture(knob.Owner, "Dart", Dart, new Vector2(0.7f * ButtonSize), Color.White),
            leftNominalHac = Button(full.Child("Left cone"), TurnLeft, ButtonSize),
            rightNominalHac = Button(full.Child("Right cone"), TurnRight, ButtonSize),
            leftMEPHac = Button(veteran.Child("Near left cone"), TurnLeft, ButtonSize),
            rightMEPHac = Button(veteran.Child("Near right cone"), TurnRight, ButtonSize),
            switchRunway = Button(runwayEnd, Swap, ButtonSize),
        });
        Drags(knob, selector.OnPointerDrag);

        // The knob passes over the buttons.
        centre.Transform.SiblingIndex = full.Transform.Children.Count - 1;
        return selector;
    }

    static Material Track() => new("Map/Path") { Color = Color.White.WithAlpha(0.25f) };

    static Material Shadow() => new("Map/Path") { Color = Theme.Night.WithAlpha(0.45f) };

    static Material Curtain() => new("Map/Path") { Color = Theme.Accent.WithAlpha(0.38f), ["_FootOpacity"] = 0.2f, Queue = 3001 };

    static Material Flow() => new("Map/Path") { Color = Color.Hex(0xBFE0FF), ["_Pulse"] = 0.45f, Queue = 3002 };
}
