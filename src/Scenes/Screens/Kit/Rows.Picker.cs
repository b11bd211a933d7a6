/*
 * Builds the row in which the start date and time are set, drawn as two boards of split-flap
 * wheels. DateTimePicker lays out the boards and hands six wheels and the time zone text to one
 * QVSplitFlapDateTimePicker. Wheel makes each wheel from four HalfFlap pieces, then adds the stack
 * that takes drags on the wheel and clicks on the step buttons. The buttons belong to the board
 * rather than the wheel, so both are placed from the same x and width.
 */
using QV.UI;
using Velmora.Engine.UI;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

public static partial class Rows
{
    /// <summary>
    /// A wheel is centred on its board, which leaves (160 - 88) / 2 = 36 units above and below it,
    /// just the height of a step button.
    /// </summary>
    const float FlapHeight = 88, StepHeight = 36, BoardHeight = FlapHeight + 2 * StepHeight;

    static readonly TextStyle FlapStyle = new(46, FontWeight.Medium, EvenDigits: true);

    /// <summary>The start date and time as a departure board.</summary>
    public static Row DateTimePicker() => new(2 * BoardHeight + 2 * Gap, row =>
    {
        row.Picture("Board", Box, Haze(0.1f));
        SceneObject date = row.Child("Date").Layout.Along(Anchor.Top, BoardHeight, Gap).Owner;
        SceneObject time = row.Child("Time").Layout.Along(Anchor.Bottom, BoardHeight, Gap).Owner;
        // The hour ends at 40 + 108 = 148 and the minute starts at 172, so a colon 20 wide at 150
        // stands midway between them. Move it along with those two wheels.
        time.Readout(FlapStyle, Secondary, Anchor.Centre).At(Anchor.Left, 20, FlapHeight, 150, 3).Value = ":";
        row.Add(new QVSplitFlapDateTimePicker
        {
            day = Wheel(date, "Day", 40, 108),
            month = Wheel(date, "Month", 172, 160),
            year = Wheel(date, "Year", 356, 182),
            hour = Wheel(time, "Hour", 40, 108),
            minute = Wheel(time, "Minute", 172, 108),
            ampm = Wheel(time, "Half of day", 304, 140),
            timeZoneText = time.Readout(Title, Secondary, Anchor.Centre).At(Anchor.Left, 82, 48, 456),
        });
    });

    static QVSplitFlapStack Wheel(SceneObject board, string name, float x, float width)
    {
        SceneObject wheel = board.Child(name).Layout.Pin(Anchor.Left, new(width, FlapHeight), new(x, 0)).Owner;
        wheel.Add<QVDummyRaycastTarget>();
        QVSplitFlapSegment flap = wheel.Add<QVSplitFlapSegment>();
        (flap.upperFlapBackground, flap.upperFlapBackgroundImage, flap.upperFlapBackgroundText) = HalfFlap(wheel, upper: true);
        (flap.lowerFlapBackground, flap.lowerFlapBackgroundImage, flap.lowerFlapBackgroundText) = HalfFlap(wheel, upper: false);
        (flap.upperFlapForeground, flap.upperFlapForegroundImage, flap.upperFlapForegroundText) = HalfFlap(wheel, upper: true);
        (flap.lowerFlapForeground, flap.lowerFlapForegroundImage, flap.lowerFlapForegroundText) = HalfFlap(wheel, upper: false);

        QVSplitFlapStack stack = wheel.Add<QVSplitFlapStack>();
        wheel.Add<PointerDispatcher>()
            .On(PointerEventKind.Down, stack.OnPointerDown)
            .On(PointerEventKind.Drag, stack.OnDrag)
            .On(PointerEventKind.Up, stack.OnPointerUp);
        Stepper($"{name} up", Icons.Up, Anchor.TopLeft, stack.Increment);
        Stepper($"{name} down", Icons.Down, Anchor.BottomLeft, stack.Decrement);
        return stack;

        void Stepper(string label, Sprite icon, Vector2 corner, Action step)
        {
            // The button hangs from the board's top or bottom left corner, with the wheel's own x
            // and width, so it stays in line with the wheel.
            QVButton button = board.IconButton(label, icon, null, ink: QuietInk).At(corner, width, StepHeight, x);
            button.icon!.At(Anchor.Centre, 20, 20);
            button.OnClick += () =>
            {
                // The flag is read at each click, not when the button is built. A click while it
                // is set is dropped and not made up for later.
                if (!stack.inhibit) step();
            };
        }
    }

    /// <summary>A whole flap, hinged in its middle and cut down to one half.</summary>
    static (Transform, Image, Text) HalfFlap(SceneObject wheel, bool upper)
    {
        const float Slit = 1;
        SceneObject hinge = wheel.Area(upper ? "Upper" : "Lower");
        // Each half is 88 / 2 - 1 = 43 units high, so a slit of 2 units stays open between the
        // upper and the lower one.
        SceneObject half = hinge.Child("Half").Layout.Along(upper ? Anchor.Top : Anchor.Bottom, FlapHeight / 2 - Slit).Owner;
        half.Add<Clip>();
        // The flap keeps its full height and hangs from the same edge as the half that clips it.
        // Its text is centred on all 88 units, so the upper and lower halves show matching parts
        // of one character.
        Image flap = half.Picture("Flap", VectorSprite.Rounded(Gap), Color.Hex(0x04070D))
            .Along(upper ? Anchor.Top : Anchor.Bottom, FlapHeight);
        return (hinge.Transform, flap, flap.Owner.Readout(FlapStyle, Primary, Anchor.Centre));
    }
}
