/*
 * Checks when a particle effect pauses, resumes and removes itself as the simulation state
 * changes. Effect builds an owner with an emitter on a child object; the tests then set the global
 * state and step the host. Pausing and resuming take effect with the assignment itself, whereas
 * removal is checked after a step. Removal destroys the components and leaves the owner alive.
 */
using QV.DataBinding;
using Velmora.Engine.Particles;
using ESimState = QV.DataBinding.QVState.Game.ESimState;

namespace Velmora.Game.Tests.World;

public sealed class ParticleEffectTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static QVObservableProperty<ESimState> SimState => QVState.global.game.simState;

    [Fact]
    public void AnEffectFreezesWithThePauseAndGoesWhenTheReplayPauses()
    {
        SimState.value = ESimState.SIMULATION_RUNNING;
        // An endless emitter never runs out, so only a change of state can end this effect.
        var (effect, smoke) = Effect(seconds: float.PositiveInfinity);
        host.Step();
        Assert.True(smoke.IsPlaying);

        SimState.value = ESimState.SIMULATION_PAUSED;
        // No step comes before this check: the effect listens to the property and reacts at once.
        Assert.True(smoke.IsPaused);
        SimState.value = ESimState.SIMULATION_RUNNING;
        Assert.True(smoke.IsPlaying);
        SimState.value = ESimState.REPLAY_RUNNING;
        host.Step();
        Assert.True(effect.IsAlive);

        SimState.value = ESimState.REPLAY_PAUSED;
        host.Step();
        Assert.False(effect.IsAlive || smoke.IsAlive);
        Assert.True(effect.Owner.IsAlive);
        Assert.Contains(host.Logged, entry => entry.Message == "[ParticleFX] Touchdown smoke selfdestruct");

        // Gone, it no longer hears the simulation.
        SimState.value = ESimState.SIMULATION_RUNNING;
        // Still a single entry, so the state change did not set off a second removal.
        Assert.Single(host.Logged, entry => entry.Message.StartsWith("[ParticleFX]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(ESimState.SIMULATION_ENDED, 1)]
    [InlineData(ESimState.SIMULATION_RUNNING, 60)]
    public void AnEffectGoesWhenItsTimeIsOverOrItComesAfterTheFlight(ESimState state, int withinFrames)
    {
        SimState.value = state;
        var (effect, smoke) = Effect(seconds: 0.2f);
        // After the flight the effect must go in its first frame, though its emitter has time
        // left; in a running flight it goes once the emitter is spent.
        host.Step(withinFrames);
        Assert.False(effect.IsAlive || smoke.IsAlive);
        Assert.True(effect.Owner.IsAlive);
    }

    [Fact]
    public void AnObjectWithoutEmittersLosesItsEffectInItsFirstFrame()
    {
        SimState.value = ESimState.SIMULATION_RUNNING;
        var effect = new SceneObject("Empty").Add<ParticleFXSelfDestruct>();
        host.Step();
        Assert.False(effect.IsAlive);
    }

    static (ParticleFXSelfDestruct, ParticleEmitter) Effect(float seconds)
    {
        var owner = new SceneObject("Touchdown smoke");
        // The emitter sits on a child, so the effect must look below its own object to find it.
        var smoke = owner.Child("Puff").Add(new ParticleEmitter { Duration = seconds, Lifetime = 0.1f, Rate = 100 });
        return (owner.Add<ParticleFXSelfDestruct>(), smoke);
    }
}
