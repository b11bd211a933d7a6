/*
 * Builds the replay's controls and connects them to one ReplayUI on the area. Play, pause, rewind
 * and exit carry no deed of their own and call that component when clicked. The timeline and the
 * director's switch work through bound state instead. The camera row and edge margin come from the
 * flight overlays, so a change there shows here too.
 */
using QV.UI;
using Velmora.Engine.UI;
using static QV.DataBinding.QVState.Game;
using static QV.Input.QVInput.Logical.EButton;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.FlightOverlays;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>The controls of a replay: the cameras at the top, where they are in flight, and playback at the bottom.</summary>
public static class ReplayBar
{
    const float Width = 1062, Height = 64, ButtonSize = 48, TimeWidth = 72;
    /// <summary>
    /// Room for two buttons, each with a gap before it. The timeline fills what is left between
    /// this and the director and exit widths.
    /// </summary>
    const float TransportWidth = 2 * (Gap + ButtonSize), DirectorWidth = 184, ExitWidth = 112;

    public static void Build(SceneObject area)
    {
        area.Add<OpacityGroup>();
        area.Add<ReplayBarFader>();
        ReplayUI replay = area.Add<ReplayUI>();
        // Puts the deed that disengages automatic editing on the camera group's own object, beside
        // the buttons that choose a camera.
        ApproachCameras(area).autoRadioGroup.Owner.Add(((Deed)actions.disengageAutoEdit).Create());

        SceneObject bar = area.Plate("Replay bar", Anchor.Bottom, Width, Height, y: Edge);
        // With these two the bar's bare parts catch the pointer as well, and not just its buttons.
        bar.Add<PointerDispatcher>();
        bar.Add<QVDummyRaycastTarget>();
        Transport(bar, replay);
        Timeline(bar.Child("Timeline").Layout.Fill(left: TransportWidth, right: DirectorWidth + ExitWidth).Owner);
        Director(bar.Child("Director").Layout.Pin(Anchor.Right, new(DirectorWidth, Height), new(-ExitWidth, 0)).Owner);
        bar.Area("Exit").TextButton("EXIT_REPLAY", deed: null)
            .At(Anchor.Right, ExitWidth - Gap, ButtonSize, -Gap).OnClick += replay.Exit;
    }

    static void Transport(SceneObject bar, ReplayUI replay)
    {
        // The two buttons share one place and one key. Their conditions exclude each other, so the
        // key acts on whichever is there and works as a toggle.
        PlayButton(bar.While(game.simState, ESimState.REPLAY_PAUSED), "Play", Icons.Play).OnClick += replay.Play;
        PlayButton(bar.While(game.simState, ESimState.REPLAY_RUNNING), "Pause", Icons.Pause).OnClick += replay.Pause;
        bar.Area("Rewind").IconButton("Back to the start", Icons.Rewind, deed: null)
            .At(Anchor.Left, ButtonSize, ButtonSize, TransportWidth - ButtonSize).OnClick += () => replay.SetPosition(0);

        static QVButton PlayButton(SceneObject area, string name, Sprite icon) =>
            area.IconButton(name, icon, deed: null, MainFace, MainInk).ClickedBy(UI_PRIMARY_ACTION)
                .At(Anchor.Left, ButtonSize, ButtonSize, Gap);
    }

    static void Timeline(SceneObject area)
    {
        TextStyle digits = Control with { EvenDigits = true };
        area.Add(new ReplayClock
        {
            elapsed = area.Readout(digits, Primary, Anchor.Centre).At(Anchor.Left, TimeWidth, Height),
            length = area.Readout(digits, Secondary, Anchor.Centre).At(Anchor.Right, TimeWidth, Height, -Gap),
        });

        // The right side leaves one gap more than the left, because the length stands a gap in
        // from the edge. The track is thus a gap away from both readouts.
        Slider slider = Rows.Track(area).Within(left: TimeWidth + Gap, right: TimeWidth + 2 * Gap);
        area.Add(new QVBoundSlider { propertyBinding = new(display.replayPosition), slider = slider });

        // The binding carries the position, while this component is told only when the pointer
        // goes down and up. The track must already have its dispatcher, as it is required here and
        // not added.
        ReplaySlider scrubbing = slider.Owner.Add<ReplaySlider>();
        slider.Require<PointerDispatcher>()
            .On(PointerEventKind.Down, _ => scrubbing.OnPointerDown())
            .On(PointerEventKind.Up, _ => scrubbing.OnPointerUp());
    }

    static void Director(SceneObject area)
    {
        area.Picture("Divider", null, Hairline).At(Anchor.Left, 1.25f, 32);
        area.Words("REPLAY_DIRECTOR", Control, Primary).Within(left: Inset);
        Rows.Switch(area.Area("Holder"), settings.view.autoEditReplay).At(Anchor.Right, 56, 32, -Inset + 4);
    }
}
