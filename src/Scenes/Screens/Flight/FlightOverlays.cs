/*
 * Assembles what is drawn over a flight by nesting conditions on the shared state and handing each
 * branch to a builder. Under the gate for a flight comes one for a closed sidebar, and under that
 * one for a running simulation. Controls, cues, hints and warnings need all three, whereas the
 * orbit bar, score, menu and replay bar do without the last. The camera row is shared with the
 * replay bar.
 */
using QV.DataBinding;
using QV.UI;
using Velmora.Engine.UI;
using static QV.DataBinding.QVPropertyReference;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>
/// Everything over a flight. Several of the flags are true in the menus too, so all of it hangs below one gate.
/// </summary>
public static class FlightOverlays
{
    public const float Edge = 24, BarHeight = 52;

    public static void Build(SceneObject canvas)
    {
        SceneObject flight = canvas.While(display.planetDisplayState, Display.EPlanetDisplayState.GAME)
            .While(game.onboarding.active, false);
        SceneObject clear = flight.While(display.sidebarVisible, 0, CompareFunction.LEQUAL);
        // Anything hung here goes when the simulation is paused or a replay begins; hang it from
        // the branch above if it must stay.
        SceneObject running = clear.While(game.simState, ESimState.SIMULATION_RUNNING);

        OnScreenControls.Build(running);
        Cues.Build(running);
        TutorialHints.Build(running.While(display.showTutorialHints));
        Warning(running.While(display.overspeedWarning), "WARNING_OVERSPEED", 0);
        Warning(running.While(display.gloadWarning), "WARNING_LOAD", 1);
        KeyReminder(running.While(settings.autopilot.css).While(approach.type, EGameType.ORBIT, CompareFunction.NOTEQUAL));
        OrbitOverlay.Build(clear.While(approach.type, EGameType.ORBIT));
        ScoreCard(clear.While(display.showScoreOverlay).Fading());
        // Left out during a replay, since the replay bar builds its own camera row in the same
        // place.
        FlightMenu(clear.While(display.showReplayUi, false).While(display.showHud).Fading());
        ReplayBar.Build(clear.While(display.showReplayUi));
        // Hung from the canvas itself, so the spinner needs neither a flight nor a closed sidebar.
        Spinner(canvas.While(display.showSpinner).Fading());
    }

    public static void Spinner(SceneObject area)
    {
        // The faint ring stays still; only the arc, drawn over it, is given the spin.
        area.Icon(VectorSprite.Ring(3.5f), Haze(0.15f), Anchor.Centre, 42.5f);
        area.Icon(Icons.Arc, Primary, Anchor.Centre, 52).Owner.Add<Spin>();
    }

    /// <summary>A button for each camera that the site has.</summary>
    public static QVBoundRadioGroup ApproachCameras(SceneObject area)
    {
        QVBoundRadioGroup cameras = CameraRow(area, SettingsScreens.CameraOrder);
        // The binding finds its target by the method's name and passes it the number of cameras,
        // so the row follows the state without being rebuilt.
        cameras.Owner.Bind(display.numCameraModes, cameras, nameof(cameras.SetMaxNumButtons));
        return cameras;
    }

    static void FlightMenu(SceneObject menu)
    {
        menu.While(game.simState, ESimState.SIMULATION_RUNNING)
            .IconButton("Pause", Icons.Pause, actions.pause, GlassFace).At(Anchor.TopRight, BarHeight, BarHeight, -Edge, -Edge);

        // The two conditions are opposites, so one row exists at a time. In orbit the number of
        // buttons is fixed at three and no order is given.
        ApproachCameras(menu.While(approach.type, EGameType.ORBIT, CompareFunction.NOTEQUAL));
        CameraRow(menu.While(approach.type, EGameType.ORBIT), order: null).maxNumButtons = 3;
    }

    static QVBoundRadioGroup CameraRow(SceneObject area, int[]? order)
    {
        // The plate starts with no width, because the group below is told to set it from its
        // buttons.
        SceneObject bar = area.Plate("Cameras", Anchor.Top, 0, BarHeight, y: -Edge);
        QVBoundRadioGroup cameras = bar.Segments(bar, display.uiCameraMode, order: order);
        (cameras.autoSetWidth, cameras.buttonWidth) = (true, 112);
        return cameras;
    }

    static void Warning(SceneObject area, string key, int line)
    {
        Image plate = area.Picture(key, Box, Failure).At(Anchor.Top, 260, BarHeight, y: -96 - line * (BarHeight + Gap));
        plate.Owner.Add(new QVFlash { imageTarget = plate, period = 0.6f, minAlpha = 0.45f, maxAlpha = 0.95f });
        plate.Owner.Icon(Icons.Alert, Primary, Anchor.Left, 28, 20);
        plate.Owner.Words(key, Strong with { Tracking = 0.08f }, Primary, Anchor.Centre).Within(left: 48, right: Gap);
    }

    /// <summary>The few keys that a flight needs, for the first seconds of it and after every pause.</summary>
    static void KeyReminder(SceneObject area)
    {
        // The width is unknown until the translated words are measured, so the plate starts at 0
        // and is pinned again after the loop. The pieces are placed from its left edge, so they
        // keep their places as it widens.
        SceneObject strip = area.Fading(seconds: 7).Plate("Keys", Anchor.Bottom, 0, BarHeight);
        float x = 16;
        foreach (string deed in (string[])["REMIND_FLY", "REMIND_CAMERA", "REMIND_PAUSE"])
        {
            // x is the running left edge: the key caps return where they end, then come the words
            // and an inset.
            x = strip.KeyCaps(Translation.Get(deed + ".keys"), Primary, x) + 4;
            float width = Text.Measure(Translation.Get(deed), Caption).X;
            strip.Words(deed, Caption, Primary).At(Anchor.Left, width, 32, x);
            x += width + Inset;
        }
        strip.Layout.Pin(Anchor.Bottom, new(x - 4, BarHeight), new(0, Edge));
    }

    static void ScoreCard(SceneObject area)
    {
        // The extra 32 is the 16 above and below, so the result gets exactly the height it asks
        // for.
        SceneObject card = area.Plate("Score", Anchor.Top, 440, DebriefScreens.ResultHeight + 32, y: -96);
        DebriefScreens.Result(card.Child("Result").Layout.Fill(top: 16, bottom: 16).Owner);
    }
}
