using com.tavo.Utils;
using Velmora.Engine.Audio;
using Velmora.Engine.Physics;

namespace com.tavo.Physics;

/// <summary>A gun whose barrel lies along its object's forward axis.</summary>
public class Gun : SceneBehaviour
{
    /// <summary>The body that carries the gun and takes its recoil.</summary>
    public RigidBody rigidBody = null!;
    public GunSpec gunSpec = null!;
    public int rounds;
    public float tracerRatio = 0.2f;

    /// <summary>Asks for one round, and is cleared when that has been fired.</summary>
    public bool fire;
    public Transform gunTransform = null!;
    public SoundSource? audioSource;

    float mNextTrigger;
    float tracerCounter;

    protected override void OnCreated()
    {
        (gunTransform, audioSource, fire) = (Transform, Get<SoundSource>(), false);
    }

    protected override void OnFixedStep()
    {
        if (!fire || rounds <= 0 || Clock.Time < mNextTrigger) return;
        tracerCounter += tracerRatio;
        bool tracer = tracerCounter > 1;
        if (tracer) tracerCounter--;
        rounds--;
        ScheduleNextRound();
        FireProjectile(tracer);
    }

    protected virtual void FireProjectile(bool tracer)
    {
        Singleton<ProjectileController>.INSTANCE.FireProjectile(this, tracer);
        fire = false;
        audioSource?.PlayOverlapping();
    }

    /// <summary>The rate scatters about the middle of its range. After a pause there is no burst to catch up.</summary>
    void ScheduleNextRound()
    {
        float scatter = Dice.Range(-1f, 1f);
        float interval = 60 / Scalar.Lerp(gunSpec.rateMin, gunSpec.rateMax, 0.5f + 0.5f * scatter * MathF.Abs(scatter));
        mNextTrigger = (mNextTrigger + interval < Clock.Time ? Clock.Time : mNextTrigger) + interval;
    }
}
