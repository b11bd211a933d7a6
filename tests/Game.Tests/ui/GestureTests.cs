/*
 * Feeds mouse and touch input into the gesture recognizer and the components that depend on it:
 * the camera controller, the orbit panning and the ring that sets the launch-independent start
 * time of a flight. Hold, Release and Touch step the host after their reports, so a gesture spans
 * several frames. Recognizer values are consumed by reading, which is why tests that read them
 * directly first switch the input layer off through ReadGesturesHere.
 */
using QV.Input;
using QV.UI;
using Velmora.Engine.Graphics;
using Velmora.Engine.Input;
using Velmora.Engine.UI;
using static Velmora.Scenes.Screens.Branches;

namespace Velmora.Game.Tests.UI;

public sealed class GestureTests : WidgetTest
{
    QVPanAndZoomRecognizer Recognizer => Gestures.Require<QVPanAndZoomRecognizer>();

    [Theory]
    [InlineData(1, 0, true, false)]
    [InlineData(2, 0, false, true)]
    [InlineData(3, 0, false, true)]
    [InlineData(1, 11, false, false)]
    public void TapsAreCountedWithinTheirWindow(int taps, float slip, bool single, bool twice)
    {
        ReadGesturesHere();
        for (int i = 0; i < taps; i++)
        {
            Hold(new(500, 500), new Vector2(slip, 0));
            Release();
        }
        // A tap is known on release, but a single tap only once the time for a second one has run
        // out, so it must still be false here.
        Assert.Equal((slip == 0, false), (Recognizer.anyTap, Recognizer.singleTap));
        Host.StepSeconds(0.3f);
        Assert.Equal((single, twice), (Recognizer.singleTap, Recognizer.doubleTap));
    }

    [Fact]
    public void AControllerTurnsItsCameraWithTheDragAndZoomsItWithinLimits()
    {
        QVInput.INSTANCE.enabled = false;
        Camera camera = new SceneObject("Camera").Add(new Camera { FieldOfView = 60 });
        camera.Owner.Add(new QVPanAndZoomController { cameraZoom = [camera], cameraRotation = [camera.Transform] });
        Host.Step();
        // The first 20 pixels only get the drag recognised and turn nothing. The following half
        // window height then turns the camera by half of its 60° field of view, 30°, to the right
        // for a drag to the left.
        Vector2 threshold = new(20, 0);
        Hold(Window.Size / 2, threshold, threshold + new Vector2(-Window.Height / 2f, 0));
        Release();
        Assert.Equal(30, camera.Transform.LocalEulerAngles.Y, 0.01f);

        // A scroll this large would go far past the limit, so the field of view has to stop at 30.
        Mouse.ReportScroll(20);
        Host.Step();
        Assert.Equal(30, camera.FieldOfView);
    }

    [Fact]
    public void APinchZoomsOnceAndLiftingAFingerEndsAllGestures()
    {
        ReadGesturesHere();
        Touch(PointerPhase.Press, 400, 600);
        Touch(PointerPhase.Move, 390, 610);
        // The fingers go from 200 to 220 pixels apart, a ratio of 1.1. The second read gives the
        // neutral 1 because the first consumed the zoom.
        Assert.Equal([1.1f, 1], [Recognizer.zoomDelta, Recognizer.zoomDelta]);

        // Both fingers move right by 30, so their distance stays 220 and only the midpoint
        // changes, from 500 to 530.
        Touch(PointerPhase.Move, 420, 640);
        Assert.Equal((1f, new Vector2(30, 0)), (Recognizer.zoomDelta, Recognizer.twoFingerDragDetla));

        // This reports no frame of its own; the release is processed together with the next move.
        // The remaining finger must not carry on as a one-finger drag.
        Pointers.Report(1, PointerPhase.Release, new(640, 500));
        Touch(PointerPhase.Move, 100);
        Touch(PointerPhase.Move, 50);
        Assert.Equal(Vector2.Zero, Recognizer.dragDelta);
    }

    [Fact]
    public void APinchThatStartsFromOnePointIsNoZoom()
    {
        ReadGesturesHere();
        // With both fingers on one point the starting distance is zero and a ratio has no meaning,
        // so the zoom must stay at 1.
        Touch(PointerPhase.Press, 500, 500);
        Touch(PointerPhase.Move, 480, 520);
        Assert.Equal(1, Recognizer.zoomDelta);
    }

    [Fact]
    public void EachTurnOfTheSunRingIsASiderealDayAlsoThroughItsSeam()
    {
        (Camera camera, RingRaycaster ring) = ShowRing();
        DateTime start = newFlight.startTime.value;
        Hold(Window.Size / 2);
        // The pointer stays still while the camera turns beneath it. A step of 50° is 11,967 s,
        // and going on to 450° shows that the time keeps adding up past a full turn instead of
        // jumping back by a day.
        for (int turned = 50; turned <= 450; turned += 50)
        {
            camera.Transform.EulerAngles = new(0, turned, 0);
            Host.Step(2);
            Assert.Equal(turned / 360.0 * 86164.0905, (newFlight.startTime.value - start).TotalSeconds, 1.0);
        }
        Release();
        // NaN, not zero, marks that no drag is under way.
        Assert.True(float.IsNaN(ring.dragDelta));
    }

    [Fact]
    public void TheSunRingHearsItsReleaseOverTheSidebar()
    {
        (_, RingRaycaster ring) = ShowRing();
        Overlay.Child("Sidebar").Add(new Image { CatchesPointer = true })
            .Layout.Pin(Anchor.BottomLeft, new(400, Window.Height), new(Window.Width - 400, 0));
        // The sidebar covers the rightmost 400 pixels, from x = 1280. The press is at 840, the
        // first move reaches 1140 on the ring's side, and the second ends at 1540 over the
        // sidebar.
        Hold(Window.Size / 2, new Vector2(300, 0), new Vector2(700, 0));
        Release();
        DateTime released = newFlight.startTime.value;
        Assert.False(ring.mClick);

        // A ring that had missed the release would follow this move and change the start time.
        Mouse.ReportMove(Window.Size / 2 - new Vector2(300, 0));
        Host.Step(2);
        Assert.Equal(released, newFlight.startTime.value);
    }

    [Fact]
    public void ARingThatIsPutAwayWhileHoveredGivesTheGesturesBack()
    {
        (_, RingRaycaster ring) = ShowRing();
        Mouse.ReportMove(Window.Size / 2);
        Host.Step();
        Assert.True(QVPanAndZoomRecognizer.supress);

        // The suppression flag is static, so a ring that left it set would block gestures for
        // everything else.
        ring.Owner.Active = false;
        Hold(Window.Size / 2, new Vector2(50, 0));
        Assert.True(QVPanAndZoomRecognizer.inDragGesture);
    }

    [Fact]
    public void PanningTheOrbitWrapsItsLongitude()
    {
        ReadGesturesHere();
        approach.orbit.longitude.value = 170;
        Overlay.Add<OrbitPan>();
        QVInput.INSTANCE.logical[QVInput.Logical.EAnalog.UI_ROTATE_X] = -20;
        Host.Step();
        // 170 less -20 is 190, which wraps to -170.
        Assert.Equal(-170, approach.orbit.longitude.value);
    }

    /// <summary>Reading a gesture consumes it, so the input layer must keep away.</summary>
    void ReadGesturesHere()
    {
        QVInput.INSTANCE.enabled = false;
        Host.Step();
    }

    /// <summary>
    /// Takes one x per finger, with the index as pointer id and y fixed at 500. A single step
    /// follows the reports, so the fingers move within the same frame.
    /// </summary>
    void Touch(PointerPhase phase, params float[] x)
    {
        for (int finger = 0; finger < x.Length; finger++) Pointers.Report(finger, phase, new(x[finger], 500));
        Host.Step();
    }

    (Camera, RingRaycaster) ShowRing()
    {
        settings.qualitySettings.dpiScaleFactor.value = 1;
        Camera camera = new SceneObject("Camera") { Tag = "MainCamera" }.Add<Camera>();
        RingRaycaster ring = new SceneObject("Ring").Add<RingRaycaster>();
        ring.Owner.Add<TimeOfDayRing>();
        Host.Step();
        return (camera, ring);
    }
}
