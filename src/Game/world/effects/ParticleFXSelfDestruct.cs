/*
 * Gathers the emitters below this object once, then ends itself when they have all stopped or when
 * the simulation enters a state other than running, replaying or paused. Both ways go through
 * Destroy, which leaves the clean-up to OnDestroyed.
 */
using Velmora.Engine.Particles;
using ESimState = QV.DataBinding.QVState.Game.ESimState;

/// <summary>Plays and pauses an effect with the simulation, and removes its emitters when it is over. The object stays.</summary>
public sealed class ParticleFXSelfDestruct : SceneBehaviour
{
    ParticleEmitter[] mParticleSystems = [];

    protected override void OnCreated()
    {
        mParticleSystems = [.. GetAllInChildren<ParticleEmitter>()];
        QVState.global.game.simState.OnChange += OnGameStateChange;
    }

    protected override void OnFrame()
    {
        // TrueForAll is true for an empty array, so with no emitters this ends on its first frame.
        if (Array.TrueForAll(mParticleSystems, static emitter => emitter.IsStopped))
            Destroy();
    }

    protected override void OnDestroyed()
    {
        Log.Info($"[ParticleFX] {Name} selfdestruct");
        // The shared state would otherwise go on calling this instance.
        QVState.global.game.simState.OnChange -= OnGameStateChange;
        Array.ForEach(mParticleSystems, static emitter => emitter.Destroy());
    }

    void OnGameStateChange(object sender, ESimState gameState)
    {
        if (gameState is ESimState.SIMULATION_RUNNING or ESimState.REPLAY_RUNNING)
            Array.ForEach(mParticleSystems, static emitter => emitter.Play());
        else if (gameState == ESimState.SIMULATION_PAUSED)
            Array.ForEach(mParticleSystems, static emitter => emitter.Pause());
        else
            Destroy();
    }
}
