/*
 * Builds the analogue controls that are worked with the pointer. Build places them under one
 * scaled area, each group shown by its own flag. Stick and Lever both start from Control, which
 * makes the well, tag and knob and passes pointer events on, and then set the axes and values that
 * tell them apart. The caller places the result.
 */
using QV.UI;
using Velmora.Engine.UI;
using static QV.Input.QVInput.Physical;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>Sticks, speedbrake lever and pedals for the mouse or a finger.</summary>
public static class OnScreenControls
{
    /// <summary>
    /// The length is 168: the knob's centre moves 56 either way and its own half adds 28, so at
    /// full travel its edge just meets the end of the well.
    /// </summary>
    const float Travel = 56, KnobSize = 56, Length = 2 * Travel + KnobSize, Edge = 40;

    static readonly TextStyle TagStyle = new(14, FontWeight.Medium);

    public static void Build(SceneObject area)
    {
        SceneObject scaled = area.Area("On-screen controls");
        scaled.Add<OsdScaler>();

        SceneObject sticks = scaled.While(game.osd.showOsdSticks).Fading();
        Stick(sticks, "STICK_LEFT", EAnalog.OSD_LEFT_STICK_X, EAnalog.OSD_LEFT_STICK_Y)
            .At(Anchor.BottomLeft, Length, Length, Edge, Edge);
        Stick(sticks, "STICK_RIGHT", EAnalog.OSD_RIGHT_STICK_X, EAnalog.OSD_RIGHT_STICK_Y)
            .At(Anchor.BottomRight, Length, Length, -Edge, Edge);

        // The pedals share the sticks' corners and margins, so their flags decide what stands
        // there.
        SceneObject pedals = scaled.While(game.osd.showOsdPedals);
        Lever(pedals, "PEDAL_LEFT", EAnalog.OSD_LEFT_PEDAL, springs: true).At(Anchor.BottomLeft, KnobSize, Length, Edge, Edge);
        Lever(pedals, "PEDAL_RIGHT", EAnalog.OSD_RIGHT_PEDAL, springs: true)
            .At(Anchor.BottomRight, KnobSize, Length, -Edge, Edge);
        // Unlike the pedals, the speedbrake does not spring back, so it stays where it was left.
        Lever(scaled.While(game.osd.showOsdSpeedbrake), "LEVER_SPEEDBRAKE", EAnalog.OSD_LEFT_SLIDER, springs: false)
            .At(Anchor.Left, KnobSize, Length, Edge);
    }

    public static QVOsdAnalogStick Stick(SceneObject parent, string key, EAnalog horizontal, EAnalog vertical)
    {
        QVOsdAnalogStick stick = Control(parent, key);
        (stick.horizontalAxis, stick.verticalAxis, stick.circular) = (horizontal, vertical, true);
        return stick;
    }

    /// <summary>From 0 at the top to 1 when pulled down.</summary>
    public static QVOsdAnalogStick Lever(SceneObject parent, string key, EAnalog axis, bool springs)
    {
        QVOsdAnalogStick lever = Control(parent, key);
        (lever.verticalAxis, lever.resetVertical) = (axis, springs);
        (lever.lowerLeftValue.Y, lever.upperRightValue.Y) = (1, 0);
        return lever;
    }

    static QVOsdAnalogStick Control(SceneObject parent, string key)
    {
        Color resting = Haze(0.75f), lit = Primary;
        Image well = parent.Picture(key, Capsule, Night.WithAlpha(0.6f));
        well.CatchesPointer = true;
        well.Owner.Picture("Rim", VectorSprite.Outline(Length, 1.5f), Primary.WithAlpha(0.35f));
        // The tag is as wide as its translated words, with 8 to spare at either side.
        float width = Text.Measure(Translation.Get(key), TagStyle).X + 16;
        well.Owner.Picture("Tag", Capsule, Glass)
            .At(Anchor.Bottom, width, 22, y: -28).Owner.Words(key, TagStyle, Haze(1), Anchor.Centre);
        Image knob = well.Owner.Icon(VectorSprite.Disc, resting, Anchor.Centre, KnobSize);

        QVOsdAnalogStick stick = well.Owner.Add(new QVOsdAnalogStick { knob = knob.Layout });
        (stick.lowerLeftPosition, stick.upperRightPosition) = (new(-Travel), new(Travel));
        // The well catches the pointer, not the knob, so a press anywhere on it reaches the stick.
        // Entering and leaving change only the knob's colour.
        well.Owner.Add<PointerDispatcher>()
            .On(PointerEventKind.Down, stick.OnPointerDown)
            .On(PointerEventKind.Drag, stick.OnPointerDrag)
            .On(PointerEventKind.Up, stick.OnPointerUp)
            .On(PointerEventKind.Enter, _ => knob.Color = lit)
            .On(PointerEventKind.Exit, _ => knob.Color = resting);
        return stick;
    }
}
