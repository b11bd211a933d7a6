using Velmora.Engine.Graphics;

namespace Velmora.Engine.Particles;

public enum ParticleSpace { Local, World }

/// <summary>Throws particles along its object's +z and draws them as soft billboards. It runs on scaled time.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    Particle[] particles = [];
    bool isEmitting;
    float emittingFor;
    float owedParticles;
    Vector3? lastOrigin;

    public ParticleEmitter() => Material = ParticleMaterials.Soft;

    public bool PlaysOnEnable { get; set; }
    public ParticleSpace Space { get; set; }
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles a second; a curve runs over the <see cref="Duration"/>.</summary>
    public LifetimeValue Rate { get; set; } = 10;

    /// <summary>Particles thrown at once when play starts.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds after which emission stops by itself.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    /// <summary>Of the ball in which particles are born, m.</summary>
    public float Radius { get; set; }

    /// <summary>Half angle of the cone in which they leave, degrees.</summary>
    public float Spread { get; set; }

    /// <summary>Seconds.</summary>
    public LifetimeValue Lifetime { get; set; } = 1;

    public LifetimeValue StartSpeed { get; set; } = 1;

    /// <summary>Diameter, m.</summary>
    public LifetimeValue StartSize { get; set; } = 1;

    public Color StartColor { get; set; } = new(1, 1, 1, 1);

    /// <summary>Factors on the start size and on the start colour's alpha.</summary>
    public LifetimeValue SizeOverLife { get; set; } = 1;

    public LifetimeValue OpacityOverLife { get; set; } = 1;

    /// <summary>Acceleration along the object's axes, m/s².</summary>
    public LifetimeValue ForceX { get; set; }

    public LifetimeValue ForceY { get; set; }

    public LifetimeValue ForceZ { get; set; }

    /// <summary>The rate at which speed decays, 1/s.</summary>
    public float Drag { get; set; }

    /// <summary>Scales how far particles move, leaving their velocities alone.</summary>
    public float SpeedMultiplier { get; set; } = 1;

    /// <summary>Lengthens each billboard by the way that it travels in this many seconds.</summary>
    public float Stretch { get; set; }

    public int Count { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Emission has ended and the last particle has died.</summary>
    public bool IsStopped => !isEmitting && Count == 0;

    public bool IsPlaying => !IsPaused && !IsStopped;

    /// <summary>Resumes if paused; otherwise starts to emit, unless it is doing so.</summary>
    public void Play()
    {
        if (IsPaused)
        {
            IsPaused = false;
        }
        else if (!isEmitting)
        {
            (isEmitting, emittingFor, owedParticles, lastOrigin) = (true, 0, Burst, null);
        }
    }

    public void Pause() => IsPaused = !IsStopped;

    /// <summary>Ends emission. Particles already thrown live on.</summary>
    public void Stop() => (isEmitting, IsPaused) = (false, false);

    public void Clear()
    {
        Count = 0;
        lastOrigin = null;
        IsPaused &= isEmitting;
    }

    /// <summary>Advances by some seconds, paused or not.</summary>
    public void Step(float seconds)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            if (!Advance(ref particles[i], seconds))
                particles[i] = particles[--Count];
        }
        if (isEmitting)
            Emit(seconds);
    }

    /// <summary>In the emitter's <see cref="Space"/>.</summary>
    public Vector3 PositionOf(int particle) => particles.AsSpan(0, Count)[particle].Position;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        Clear();
    }

    protected override void OnLateFrame()
    {
        if (IsPlaying)
            Step(Clock.DeltaTime);
    }

    void Emit(float seconds)
    {
        float span = Math.Min(seconds, Duration - emittingFor);
        owedParticles += span * Rate.Evaluate(emittingFor / Duration, Dice.Value);
        emittingFor += seconds;
        isEmitting = emittingFor < Duration;

        // Births are spread over the step and along the emitter's way, or a fast trail would come out in clumps.
        Vector3 origin = Space == ParticleSpace.World ? Transform.Position : Vector3.Zero;
        int births = (int)owedParticles;
        owedParticles -= births;
        for (int i = 0; i < births && Count < MaxParticles; i++)
        {
            float earliness = (float)i / births;
            Particle particle = NewParticle(Vector3.Lerp(origin, lastOrigin ?? origin, earliness));
            if (!Advance(ref particle, earliness * seconds))
                continue;
            particles = Buffers.Holding(particles, Count + 1);
            particles[Count++] = particle;
        }
        lastOrigin = origin;
    }

    Particle NewParticle(Vector3 origin)
    {
        float progress = emittingFor / Duration;
        return new Particle
        {
            Position = origin + RandomDirection(180) * Radius * MathF.Cbrt(Dice.Value),
            Velocity = FromObjectAxes(RandomDirection(Spread)) * StartSpeed.Evaluate(progress, Dice.Value),
            Lifetime = Lifetime.Evaluate(progress, Dice.Value),
            Size = StartSize.Evaluate(progress, Dice.Value),
            Color = StartColor,
            Lot = Dice.Value,
        };
    }

    /// <summary>False once the particle is dead.</summary>
    bool Advance(ref Particle particle, float seconds)
    {
        var (life, lot) = (particle.Life, particle.Lot);
        var force = new Vector3(ForceX.Evaluate(life, lot), ForceY.Evaluate(life, lot), ForceZ.Evaluate(life, lot));
        Vector3 before = particle.Velocity;
        particle.Velocity = before * MathF.Exp(-Drag * seconds) + FromObjectAxes(force) * seconds;
        particle.Position += (before + particle.Velocity) / 2 * SpeedMultiplier * seconds;
        particle.Age += seconds;
        return particle.Age < particle.Lifetime;
    }

    Vector3 FromObjectAxes(Vector3 vector) => Space == ParticleSpace.World ? Transform.Rotation * vector : vector;

    /// <summary>Evenly spread within some degrees of +z.</summary>
    static Vector3 RandomDirection(float halfAngle)
    {
        float z = float.Lerp(1, MathF.Cos(float.DegreesToRadians(halfAngle)), Dice.Value);
        var (sin, cos) = MathF.SinCos(MathF.Tau * Dice.Value);
        return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(Math.Max(1 - z * z, 0)), z);
    }

    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Lot;

        public readonly float Life => Age / Lifetime;
    }
}
