/*
 * Flies the simulator and compares what the cockpit displays hold with the scene and the flight
 * model. FlightTest supplies the host and Start, which returns a flight that can descend to an
 * altitude or run until a condition holds; TakeOver yields a stick for flying by hand. Most tests
 * bring the flight to a chosen state, change one control and read the display configuration.
 * Timing is part of several checks, so frame length, frame parity and simulated time matter.
 */
using QV.DataBinding;
using QV.Physics;
using TAVO;
using Velmora.Engine.Graphics;
using Velmora.Play.Tests.Flying;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.Autopilot;
using static QV.DataBinding.QVState.FlightConfiguration;

namespace Velmora.Play.Tests.Cockpit;

public class DisplayTests : FlightTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void TheRunwayOutlineLiesOnTheRunway(float bank)
    {
        var flight = Start().DescendTo(10_300);
        TakeOver(flight).Roll = bank / 100;
        flight.Until(f => f.Navigation.AttitudeDirection.roll >= bank && f.Navigation.AltitudeFt < 10_000);

        var (hud, eye) = (flight.Model.HUD, Camera.Main!.Transform.Position);
        // Scaling by distance over Z slides the point along the line of sight onto the image
        // plane. That plane is the display's own Z = 0, so Z is dropped before the point is taken
        // to world space.
        var onPlane = hud.mHudConfig.runwayHud1 * (HudBehaviour._hudImageDistance / hud.mHudConfig.runwayHud1.Z);
        var drawn = hud.Transform.TransformPoint(onPlane with { Z = 0 });
        var threshold = QVSceneRunwayReference.current.TransformPoint(new(50, 0, -2286));
        // Only directions from the eye are compared, since the drawn point is near and the
        // threshold far away.
        Assert.InRange(Vector3.Angle(drawn - eye, threshold - eye), 0, 0.3f);

        // The horizon is drawn from these two angles; they must be the eye's own against the local vertical.
        var (axes, up) = (hud.PilotPOVTransform, Vector3.UnitY);
        float pitch = MathF.Asin(Vector3.Dot(axes.Forward, up)) * Scalar.RadToDeg;
        // Pitch shortens the vertical part of the right axis, so it is divided out: at 10 degrees
        // of pitch and 30 of bank the axis drops 0.492, and 0.492 / 0.985 gives 0.5, the sine of
        // 30.
        float roll = MathF.Asin(-Vector3.Dot(axes.Right, up) / MathF.Cos(pitch * Scalar.DegToRad)) * Scalar.RadToDeg;
        Assert.Equal(pitch, hud.mHudConfig.pitch, 0.3f);
        Assert.Equal(roll, hud.mHudConfig.roll, 0.3f);
    }

    [Fact]
    public void TapesGiveWayToDigitsAndEveryFlightConfirmsItsGearForFiveSeconds()
    {
        var flight = Start();
        var hud = flight.Model.HUD;
        for (int round = 0; round < 2; round++)
        {
            // 4,100 and 3,990 ft lie on either side of the change from tape to digits.
            flight.DescendTo(4100);
            Assert.True(hud.mHudConfig.showAltitudeTape && !hud.mHudConfig.showDigitalAltitude);
            flight.DescendTo(3990);
            Assert.True(!hud.mHudConfig.showAltitudeTape && hud.mHudConfig.showDigitalAltitude);

            // The second flight lowers its gear later than the first, so a time kept from the first would have run out.
            Autopilot.gear.value = EManualAuto.MANUAL;
            flight.DescendTo(round == 0 ? 3000 : 600);
            Game.orbiter.gearArm.PerformAction();
            Game.orbiter.gearDeploy.PerformAction();
            flight.Until(
                _ => hud.mHudConfig is { gearStatus: "GR-DN", showGearStatus._mode: HudBehaviour.ElementVisibility.Mode.ON });
            float shownAt = TavoTime.SimulatedTime;
            flight.Until(_ => !hud.mHudConfig.showGearStatus);
            Assert.Equal(5, TavoTime.SimulatedTime - shownAt, 0.25f);

            QVState.global.actions.restartFlight.PerformAction();
            // The old flight is already below 4,100 ft, so without this wait the next round's
            // first descent could count as finished before the new flight begins.
            Host.StepUntil(() => flight.Navigation.AltitudeFt > 9000, 20);
        }
    }

    [Fact]
    public void ThePanelAgreesWithTheHeadUpDisplayAndDrawsAWholeFlightWithoutAFault()
    {
        var flight = Start(new FlightPlan(Approach: Approach.EGameType.FULL) { Turn = 90 });
        var head = Scene.FindAll<CameraZoom>().Single(zoom => zoom.isPPOV);
        QVState.global.settings.view.ppovPitch.value = 30;
        // Switching the component off and on makes it start again with the new pitch in place.
        head.enabled = false;
        head.enabled = true;
        Host.Step(4);

        // The page draws on even frames, leaving the odd ones to the head-up display; the tapes draw on every frame.
        var (page, tapes) = (Scene.Find<OrbiterMFDRenderBehaviour>()!, Scene.Find<OrbiterAnalogInstrumentRenderBehaviour>()!);
        var (pageRuns, tapeRuns) = (page.CommandRuns, tapes.CommandRuns);
        var (pageFrames, tapeFrames) = (new HashSet<int>(), new HashSet<int>());
        flight.Until(_ =>
        {
            // The drawing commands are prepared in tasks; both must be done before their results
            // and run counts are read.
            Task.WaitAll(page.CommandTask, tapes.CommandTask);
            if (page.Require<Camera>().enabled)
                Assert.Equal(flight.Model.HUD.mHudConfig.airspeed, page.Current.KEAS);
            // A higher count means the page drew in this frame, and the remainder records whether
            // the frame was even (0) or odd (1).
            if (page.CommandRuns > pageRuns)
                pageFrames.Add(Clock.FrameCount % 2);
            if (tapes.CommandRuns > tapeRuns)
                tapeFrames.Add(Clock.FrameCount % 2);
            (pageRuns, tapeRuns) = (page.CommandRuns, tapes.CommandRuns);
            return flight.Gear.WheelsStopped;
        });
        Assert.Equal([0], pageFrames);
        Assert.Equal([0, 1], tapeFrames.Order());
    }

    [Fact]
    public void TheVerticalAccelerationReadsZeroInASteadyGlide() =>
        Assert.Equal(0, Start().DescendTo(5000).Model.mPfdConfig.AltitudeDoubleDot, 3f);

    [Fact]
    public void SwitchingAugmentationBackOnDoesNotSlamTheElevons()
    {
        var flight = Start().DescendTo(9000);
        var stick = TakeOver(flight);
        Autopilot.stability.value = EManualAuto.MANUAL;
        stick.Roll = 0.3f;
        flight.Until(f => f.Navigation.AttitudeDirection.roll > 15);
        stick.Roll = 0;
        // One frame now equals one physics step, so the single step after switching back shows the
        // very first roll command, where a jump would appear.
        Host.FrameTime = Clock.FixedStep;
        Host.Step(5);

        Autopilot.stability.value = EManualAuto.AUTO;
        Host.Step(1);
        Assert.InRange(flight.Model.mDAP.CommandChannels.Roll, -0.1f, 0.1f);
    }

    [Fact]
    public void WithNoMotionToShowTheFlightPathSymbolRestsCaged()
    {
        var model = Start().Model;
        model.orbiterRigidbody.Velocity = Vector3.Zero;
        Host.StepPhysicsAlone(1);
        // Zero velocity has no direction to derive an angle from, so the symbol must take a fixed
        // resting place, centred sideways.
        Assert.Equal(new Vector2(0, -699.90924f), model.HUD.mHudConfig.velocityVector);
    }
}
