/*
 * Plays the planet map in the main scene through reported mouse events and reads the outcome from
 * the settings for the next flight. Show has to come first: it opens the home screen, selects a
 * flight plan, switches to the wanted view and lets three seconds pass. After that PixelOf turns
 * scene points into window pixels, and Drag and Click feed them to the mouse frame by frame.
 */
using QV.DataBinding;
using Velmora.Engine.Input;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game.Display;

namespace Velmora.Game.Tests;

/// <summary>The map in the main scene, worked with the mouse.</summary>
public sealed class ApproachMapTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameTime = 0.05f };

    static QVState.FlightConfiguration NewFlight => QVState.global.settings.newFlight;
    static Transform Rig => ApplicationMain.INSTANCE.introRotation;

    public void Dispose() => host.Dispose();

    void Show(EPlanetDisplayState view, FlightPlan plan)
    {
        host.ShowHome();
        plan.Select();
        host.OpenScreenWithView(view);
        host.StepSeconds(3);
    }

    /// <summary>
    /// Depends on the camera's present pose, so a pixel is valid only until the view moves.
    /// </summary>
    static Vector2 PixelOf(Vector3 point) => ApplicationMain.INSTANCE.planetCamera.WorldToViewport(point).XY * Window.Size;

    void Drag(Vector2 from, Vector2 to)
    {
        // The pointer rests on the start for a frame before the press, then travels in eleven
        // moves, a frame apart, from 0 to 1 inclusive. Two more frames after the release let the
        // result settle.
        Mouse.ReportMove(from);
        host.Step();
        Mouse.ReportButton(MouseButton.Left, true);
        for (int step = 0; step <= 10; step++)
        {
            Mouse.ReportMove(Vector2.Lerp(from, to, step / 10f));
            host.Step();
        }
        Mouse.ReportButton(MouseButton.Left, false);
        host.Step(2);
    }

    void Click(SceneBehaviour button) => Drag(PixelOf(button.Transform.Position), PixelOf(button.Transform.Position));

    [Fact]
    public void TheKnobSetsTheTurnWithoutSwingingTheViewAndTheButtonsChooseConeAndRunway()
    {
        Show(EPlanetDisplayState.APPROACH_SELECTION, new("KSC15", EGameType.FULL));
        var map = Scene.Find<QVHacTurnAngleSelector>()!;
        // The spiral is in feet and is scaled by 0.3048 to metres in the local space of hacCenter.
        var atQuarterTurn = map.hacCenter.TransformPoint(new Vector3(NewFlight.approach.hac.ComputeSpiral(90).XY * 0.3048f, 0));
        Drag(PixelOf(map.hacKnob.Position), PixelOf(atQuarterTurn));
        Assert.Equal(90, NewFlight.approach.hacTurnAngle, 1f);
        // A drag that begins on the knob must not also reach the gesture that turns the view; the
        // last drag, away from the controls, must.
        Assert.Equal(0, Rig.LocalEulerAngles.Y, 0.01f);

        Click(map.rightNominalHac);
        Click(map.switchRunway);
        Assert.Equal((EHAcSide.RIGHT, EKscRunway.KSC33), (NewFlight.approach.hacSide.value, NewFlight.approach.kscRunway.value));

        Drag(new(100, 500), new(300, 500));
        // DeltaAngle makes the turn signed, so 350 counts as 10 degrees whichever way the view
        // swung.
        Assert.InRange(Math.Abs(Scalar.DeltaAngle(0, Rig.LocalEulerAngles.Y)), 5, 180);
    }

    [Fact]
    public void TheWindBlowsFromWhereItsArrowIsDraggedAndHarderTowardsTheCentre()
    {
        Show(EPlanetDisplayState.WEATHER_SELECTION, new("EAFB22L"));
        var dial = Scene.Find<QVWindDirectionSelector>()!;
        var east = ApplicationMain.INSTANCE.selectedLandingSite.Transform.Right;
        Drag(PixelOf(dial.windKnob.Position), PixelOf(dial.WindCenter.Position + east * 0.7f * dial.distance));

        // Direction names where the wind comes from: the knob lies due east of the centre, which
        // reads as 90.
        Assert.Equal(90, NewFlight.wind.direction, 1f);
        Assert.Equal(21, NewFlight.wind.speed, 0.5f);
        Assert.Equal(0.7f, dial.animator.strength, 0.02f);
    }
}
