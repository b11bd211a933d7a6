/*
 * Checks particle counts, motion and trails of an emitter in a scene object. Play attaches the
 * emitter and starts it; time then passes either through the host's frames or through direct calls
 * to the emitter's Step. The expected numbers follow from rate, lifetime and the equations of
 * motion.
 */
using Velmora.Engine.Particles;

namespace Velmora.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PausingFreezesAndStoppingLetsParticlesLiveOut()
    {
        // 100 births a second with a life of 1 second level off at about 100 particles.
        ParticleEmitter emitter = Play(new() { Rate = 100, Lifetime = 1 });
        host.StepSeconds(2);
        Assert.InRange(emitter.Count, 98, 102);

        emitter.Pause();
        Vector3 frozen = emitter.PositionOf(0);
        host.StepSeconds(2);
        Assert.Equal((frozen, true, false), (emitter.PositionOf(0), emitter.IsPaused, emitter.IsPlaying));

        emitter.Play();
        emitter.Stop();
        // With no new births, half of the particles outlive the first 0.5 seconds; after 1.1 none
        // are left, and only then does IsStopped hold.
        host.StepSeconds(0.5f);
        Assert.InRange(emitter.Count, 48, 52);
        Assert.False(emitter.IsStopped);
        host.StepSeconds(0.6f);
        Assert.True(emitter.IsStopped);
    }

    [Fact]
    public void AThrownParticleFollowsTheParabola()
    {
        ParticleEmitter emitter = Play(new() { Rate = 0, Burst = 1, Lifetime = 5, StartSpeed = 3, ForceY = -10 });
        // The burst leaves in this frame, so the particle ages by the two seconds that follow: z =
        // 3 * 2 and y = -10 * 2 * 2 / 2.
        host.Step();
        host.StepSeconds(2);

        Assert.True(Vector3.Distance(new(0, -20, 6), emitter.PositionOf(0)) < 1e-3f);
    }

    [Fact]
    public void AFastEmitterLeavesAnEvenTrailInTheWorld()
    {
        ParticleEmitter emitter = Play(new() { Space = ParticleSpace.World, Rate = 4, Lifetime = 5, StartSpeed = 0 });
        // The empty step comes before the move, so the path starts at the origin. Four births over
        // 8 units then lie 2 apart.
        emitter.Step(0);
        emitter.Transform.Position = new(8, 0, 0);
        emitter.Step(1);

        Assert.Equal([2, 4, 6, 8], Enumerable.Range(0, emitter.Count).Select(i => emitter.PositionOf(i).X).Order());
    }

    static ParticleEmitter Play(ParticleEmitter emitter)
    {
        new SceneObject("Emitter").Add(emitter).Play();
        return emitter;
    }
}
