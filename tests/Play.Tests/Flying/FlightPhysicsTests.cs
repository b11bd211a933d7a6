/*
 * Checks the flight model against physics: energy in the glide, forces on chute and wheels,
 * crashes, and memory use per step. Tests start a flight through the base class, run it to a
 * condition and then read the model directly. The two crash tests share a helper that flies on to
 * the impact and checks how the flight ends.
 */
using QV.DataBinding;
using TAVO;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.Autopilot;
using static QV.DataBinding.QVState.Statistics;

namespace Velmora.Play.Tests.Flying;

public class FlightPhysicsTests : FlightTest
{
    const float Gravity = 9.80665f;

    /// <summary>
    /// Adds up the work of the aerodynamic force and fuselage drag over 600 steps and compares it
    /// with the change in kinetic plus potential energy. Gravity is left out of the work because
    /// the height term already holds it. The ratio must be 1 within one per cent.
    /// </summary>
    [Fact]
    public void AGlideLosesTheEnergyThatDragTakes()
    {
        var model = Start().Model;
        var body = model.orbiterRigidbody;
        // One frame per fixed step, so that speed and force are sampled at the rate at which the
        // work is summed.
        Host.FrameTime = Clock.FixedStep;
        double before = Energy(), work = 0;
        for (int step = 0; step < 600; step++)
        {
            Host.Step();
            float speed = body.Velocity.Length();
            float pressure = 0.5f * model.mAirData.density * speed * speed;
            float fuselageDrag = pressure * OrbiterImplementation.DragArea * OrbiterImplementation.CoefficientOfDrag;
            float power = Vector3.Dot(body.Rotation * model.mAerodynamics.force, body.Velocity) - fuselageDrag * speed;
            work += power * Clock.FixedStep;
        }

        Assert.Equal(1, (Energy() - before) / work, 0.01);

        double Energy() => body.Mass * (0.5 * body.Velocity.LengthSquared() + Gravity * model.mAltAslMeters);
    }

    [Fact]
    public void TheJettisonedChuteStopsBrakingAndTheParkedWheelsCarryTheWeight()
    {
        var flight = Start().Until(f => f.Navigation.EquivalentAirspeedKnots < 70);
        var gear = flight.Gear;
        Assert.Equal(MathF.PI * 4.15f * 4.15f, gear.Chute.DragArea, 0.01f);

        flight.Until(f => f.Gear.ChuteJettisoned);
        Assert.Equal(0, gear.Chute.DragArea);

        flight.Until(_ => Flight.HasEnded);
        float mains = gear.LeftMainGearWheelCollider.force + gear.RightMainGearWheelCollider.force;
        // At rest the three wheels together bear the weight: 888,000 newtons is about 90,550 kg
        // times Gravity.
        Assert.Equal(888_000, mains + gear.NoseWheelCollider.force, 2000f);
        Assert.Equal(QVState.Game.ESidebarContent.DEBRIEFING_MENU, Game.sidebarContent.value);
    }

    [Fact]
    public void ADiveEndsInTheGround()
    {
        var flight = Start().DescendTo(2500);
        TakeOver(flight).Pitch = -0.2f;
        AssertStructureHit(flight);
    }

    [Fact]
    public void WithTheGearUpTheBellyHits()
    {
        var flight = Start();
        // Gear left to the pilot, who never lowers it, so the flight reaches the ground with the
        // wheels up.
        Autopilot.gear.value = EManualAuto.MANUAL;
        flight.DescendTo(10);
        Assert.True(Game.osd.showOsdArmGearButton.value && Game.osd.pulseOsdButton.value);

        AssertStructureHit(flight);
        Assert.False(flight.Gear.touchedDown);
    }

    [Fact]
    public void AStepAllocatesNothingOnceTheGroundHasBeenFound()
    {
        const int steps = 120;
        Start(new FlightPlan { Turbulence = 0.4f }).Until(flight => flight.Navigation.EquivalentAirspeedKnots < 25);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepPhysicsAlone(steps);
        // The limit is one byte a step, 120 in all; even one small object per step would come to
        // far more.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, steps);
    }

    void AssertStructureHit(Flight flight)
    {
        // Short frames keep the moment of impact accurate enough for the tenth of a second allowed
        // below; frames of 0.2 s could miss it.
        Host.FrameTime = 1f / 30;
        flight.Until(_ => QVState.global.score.Data.groundCollision);
        float hit = TavoTime.SimulatedTime;
        var report = flight.Land();

        Assert.Equal(EFailure.STRUCTURE_HIT, report.Failure);
        Assert.True(Flight.HasEnded);
        // The flight runs on for one second after the hit before it ends.
        Assert.Equal(hit + 1, report.SimSeconds, 0.1f);
        Assert.True(flight.Model.mAltAslMeters > 3, "the wreck stays above the ground");
    }
}
