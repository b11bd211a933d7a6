/*
 * Flies the simulator in orbit without a screen and checks its clock, the response to the stick,
 * the jets' damping and the flyby camera. The constructor starts a fresh orbit flight for each
 * test case, since xUnit builds a new instance per case. A test then sets options in the shared
 * game state, steps the host, and reads the orbiter's rigid body or the navigation values.
 */
using com.tavo.Geodesy;
using QV.DataBinding;
using TAVO;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.Autopilot;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;

namespace Velmora.Play.Tests.Flying;

public class OrbitTests : FlightTest
{
    readonly Flight flight;

    public OrbitTests() => flight = Start(new FlightPlan(Approach: EGameType.ORBIT));

    [Fact]
    public void AnOrbitAt260MilesTakes5576Seconds()
    {
        Game.orbitTimeScale.value = QVState.Game.EOrbitTimeScale.FAST_FAST_FORWARD;
        // The left operand runs first, so this is the second crossing's time minus the first's:
        // one full orbit.
        Assert.Equal(5576.5, -NextEquatorCrossing() + NextEquatorCrossing(), 0.2);
        Assert.Equal(260 * 5280, flight.Navigation.AltitudeFt, 1000f);
    }

    [Theory]
    [InlineData(1, 0, 0, 0, 0, -1)]
    [InlineData(-1, 0, 0, 0, 0, 1)]
    [InlineData(0, 1, 0, -1, 0, 0)]
    [InlineData(0, -1, 0, 1, 0, 0)]
    [InlineData(0, 0, 1, 0, 1, 0)]
    [InlineData(0, 0, -1, 0, -1, 0)]
    public void EachStickAxisTurnsItsOwn(float roll, float pitch, float yaw, float x, float y, float z)
    {
        Game.orbiter.orbitRcsContol.value = QVState.EBooleanDisableEnable.ENABLE;
        Autopilot.stability.value = EManualAuto.MANUAL;
        var stick = TakeOver(flight);
        // The turn rates start from zero, so what is measured after four seconds comes from the
        // stick.
        var body = flight.Model.orbiterRigidbody;
        (stick.Roll, stick.Pitch, stick.Yaw, body.AngularVelocity) = (roll, pitch, yaw, Vector3.Zero);
        Host.StepSeconds(4);

        var rates = body.Transform.InverseTransformDirection(body.AngularVelocity);
        Assert.True(rates.Length() > 0.005f, $"{rates}");
        // A dot product above 0.98 keeps the turn within about 11.5 degrees of the wanted body
        // axis, so the other axes hardly respond.
        Assert.True(Vector3.Dot(rates.Normalized, new(x, y, z)) > 0.98f, $"{rates}");
    }

    [Fact]
    public void TheJetsStopATumbleEvenWhileTimeRunsBackward()
    {
        Game.orbitTimeScale.value = QVState.Game.EOrbitTimeScale.FAST_REVERSE;
        Host.StepUntil(() => TavoTime.SimulatedTime < 0);
        var body = flight.Model.orbiterRigidbody;
        // The rate before the kick is kept, because only the added 0.05 has to die away, not the
        // turn the orbiter already had.
        var following = body.AngularVelocity;
        body.AngularVelocity += 0.05f * body.Transform.Forward;
        Host.StepSeconds(20);
        Assert.InRange(MathF.Abs(Vector3.Dot(body.AngularVelocity - following, body.Transform.Forward)), 0, 0.01f);
    }

    [Fact]
    public void AtRestInOrbitTheFlybySpotStaysWhereItCanBeReached()
    {
        var director = QV.Rendering.Pellane.INSTANCE;
        Host.StepSeconds(2 * director.flybyDuration);

        Assert.Equal(Vector3.Zero, flight.Model.orbiterRigidbody.Velocity);
        Assert.True(double.IsFinite(director.state.flybyCameraPosition.Length()), $"{director.state.flybyCameraPosition}");
    }

    /// <summary>The simulated time of the next northward crossing.</summary>
    double NextEquatorCrossing()
    {
        var node = flight.Model.orbiterRigidbody.Require<FixedPositionNode>();
        Host.StepUntil(() => node.fixedPosition.y < 0, 300);
        var (south, time) = (0.0, 0f);
        while (node.fixedPosition.y < 0)
        {
            (south, time) = (node.fixedPosition.y, TavoTime.SimulatedTime);
            Host.Step();
        }
        // The crossing falls between two steps, so its time is interpolated: from y = -30 to y =
        // 10 the share is -30 / -40 = 0.75 of the step.
        return double.Lerp(time, TavoTime.SimulatedTime, south / (south - node.fixedPosition.y));
    }
}
