/*
 * Each frame sets the body's velocity, carries out the raised command flags, clears them and
 * copies the emitter's state back for display.
 */
using Velmora.Engine.Particles;
using Velmora.Engine.Physics;

/// <summary>Works an emitter on a moving body by flags, each obeyed once, and shows its state.</summary>
public class ParticleTest : SceneBehaviour
{
    public ParticleEmitter particles = null!;
    public RigidBody body = null!;
    public bool play, stop, clear, pause, step;
    public bool playing, paused, stopped;
    public float stepTime = 1f / 60;
    public Vector3 rigidbodyVelocity;

    protected override void OnFrame()
    {
        // Rewritten every frame, so changes the physics makes to the velocity do not last.
        body.Velocity = rigidbodyVelocity;
        // Flags raised together run in this order, so play with stop ends on the stop.
        if (play) particles.Play();
        if (stop) particles.Stop();
        if (pause) particles.Pause();
        if (clear) particles.Clear();
        if (step) particles.Step(stepTime);
        play = stop = pause = clear = step = false;
        (playing, stopped, paused) = (particles.IsPlaying, particles.IsStopped, particles.IsPaused);
    }
}
