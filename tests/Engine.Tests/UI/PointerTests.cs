/*
 * Tests how mouse input reaches widgets, world canvases, sliders and scroll views. Reports to
 * Mouse are taken up by the next Host.Step, so a test reports, steps, and then compares. Listen
 * writes a target's pointer events into one shared list, and Heard steps a frame, returns the list
 * as text and empties it. Pointer positions are in pixels, two to a canvas unit.
 */
using Velmora.Engine.Graphics;
using Velmora.Engine.Input;
using Velmora.Engine.UI;

namespace Velmora.Engine.Tests.UI;

public sealed class PointerTests : InterfaceTest
{
    readonly List<string> heard = [];

    [Fact]
    public void AClickWithinOneFrameReachesTheNearestDispatcherAndHoverReachesAll()
    {
        SceneObject panel = Listen(Box(Overlay, 0, 0, 100, 100).Owner, "panel");
        // The innermost box is hit but has no dispatcher, so the press goes up to the button and
        // stops there, while Enter goes on to the panel.
        Box(Listen(Box(panel, 0, 0, 50, 50).Owner, "button"), 0, 0, 10, 10);
        Host.Step();
        Mouse.ReportClick(new(5, 5));
        Assert.Equal("button Enter, panel Enter, button Down, button PrepareDrag, button Up", Heard());
    }

    [Fact]
    public void ADragStartsPastTheThresholdAndStaysWithThePressedObject()
    {
        Listen(Box(Overlay, 0, 0, 20, 20).Owner, "knob");
        Press(new(20, 20));
        // Throws away the events of the press, so that the next call gives only what follows.
        Heard();
        // Six pixels are not yet a drag.
        Mouse.ReportMove(new(26, 20));
        Assert.Equal("", Heard());

        Mouse.ReportMove(new(100, 20));
        Mouse.ReportMove(new(200, 20));
        // Two moves in one frame give one Drag. The pointer has left the knob, which ends at 40
        // pixels, yet the drag stays with it.
        Assert.Equal("knob Exit, knob BeginDrag, knob Drag", Heard());
        InputDevices.ReportFocusLost();
        Assert.Equal("knob Up, knob EndDrag", Heard());
    }

    [Fact]
    public void AnObjectDeactivatedUnderThePointerIsLeftAndReleased()
    {
        SceneObject button = Listen(Box(Overlay, 0, 0, 20, 20).Owner, "button");
        Press(new(20, 20));
        Heard();
        button.Active = false;
        Assert.Equal("button Exit", Heard());
        Mouse.ReportButton(MouseButton.Left, false);
        // The release still reaches the pressed object though it is inactive.
        Assert.Equal("button Up", Heard());
    }

    [Fact]
    public void TheWorldIsHitThroughABackdropButNotThroughAWidget()
    {
        Image backdrop = Box(Overlay, 0, 0, 200, 100), widget = Box(Overlay, 110, 0, 90, 100);
        backdrop.IsBackdrop = true;
        new SceneObject("Camera") { Tag = "MainCamera" }.Add(new Camera { FieldOfView = 90 });
        SceneObject map = new("Map") { Transform = { Position = new(0, 0, 10) } };
        map.Add(new Canvas { Space = CanvasSpace.World });
        map.Add<GraphicRaycaster>();
        map.Add(new Image { CatchesPointer = true }).Layout.SizeDelta = new(10, 10);
        Vector3 dragged = default;
        map.Add<PointerDispatcher>().On(PointerEventKind.Drag, pointer => dragged = pointer.WorldPosition);
        Press(new(200, 100));
        // The map covers pixels 150 to 250 and the widget starts at 220. So 20 meets only the
        // backdrop, 200 the map behind it, and 240 the widget in front of the map.
        Assert.Equal([backdrop.Owner, map, widget.Owner], ((float[])[20, 200, 240])
            .Select(x => PointerRouter.ObjectAt(new(x, 100))));

        Mouse.ReportMove(new(350, 150));
        Host.Step();
        // From the centre the pointer is 150 pixels right and 50 up, at 10 pixels a unit on the
        // map's plane. The point lies beyond the map's edge at 5, so a drag is followed outside
        // it.
        Assert.InRange(Vector3.Distance(dragged, new(15, 5, 10)), 0, 0.01f);
    }

    [Fact]
    public void TheRightButtonPressesNoWidget()
    {
        Listen(Box(Overlay, 0, 0, 200, 100).Owner, "button");
        Mouse.ReportMove(new(200, 100));
        Host.Step();
        // Takes the hover events away first, so anything heard next would come from the right
        // button.
        Heard();
        Mouse.ReportButton(MouseButton.Right, true);
        Assert.Equal("", Heard());
    }

    [Fact]
    public void ASliderFollowsThePointerInStepsAndReportsOnlyChanges()
    {
        Slider slider = Box(Overlay, 0, 0, 100, 10).Owner.Add(new Slider { Maximum = 30, Step = 5 });
        List<float> values = [];
        slider.Changed += values.Add;
        Press(new(98, 10));
        foreach (float x in (float[])[104, 390])
        {
            Mouse.ReportMove(new(x, 150));
            Host.Step();
        }
        (slider.Value, slider.Value) = (99, -1);
        // 98 of 200 pixels is 14.7, rounded to 15; 104 gives 15.6, again 15 and not reported; 390
        // is held at 30. Setting 99 stays at 30 silently, and -1 becomes 0.
        Assert.Equal([15, 30, 0], values);
    }

    [Fact]
    public void AScrollViewTakesTheWheelEvenOverAButtonAndStopsAtItsEnd()
    {
        SceneObject frame = Box(Overlay, 0, 0, 100, 100).Owner;
        Image page = Box(frame, 0, 0, 0, 0);
        page.Layout.Pivot = Anchor.Top;
        page.Layout.Pin(Anchor.Top, new(100, 250));
        Listen(page.Owner, "button");
        ScrollView view = frame.Add(new ScrollView { Content = page.Layout });
        Mouse.ReportMove(new(50, 50));
        Host.Step();
        Mouse.ReportScroll(-10);
        Host.Step();
        // The wheel's movement lasts for one frame only.
        Assert.Equal(0, Mouse.Scroll);

        Host.StepSeconds(1);
        // The page of 250 in a frame of 100 can move by 150, however far the wheel was turned.
        Assert.Equal(150, view.Offset);
        Assert.Equal(0, page.ScreenRect.Y, 0.01f);
    }

    /// <summary>
    /// Returns the target so that calls can be nested while building a tree.
    /// </summary>
    SceneObject Listen(SceneObject target, string name)
    {
        PointerDispatcher dispatcher = target.Add<PointerDispatcher>();
        foreach (PointerEventKind kind in Enum.GetValues<PointerEventKind>())
            dispatcher.On(kind, _ => heard.Add($"{name} {kind}"));
        return target;
    }

    /// <summary>
    /// The first step lets new boxes be laid out before the pointer looks for them; the second
    /// delivers the move and the press together.
    /// </summary>
    void Press(Vector2 position)
    {
        Host.Step();
        Mouse.ReportMove(position);
        Mouse.ReportButton(MouseButton.Left, true);
        Host.Step();
    }

    /// <summary>Steps a frame and gives the events since the last call.</summary>
    string Heard()
    {
        Host.Step();
        string events = string.Join(", ", heard);
        heard.Clear();
        return events;
    }
}
