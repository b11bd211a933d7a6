using System.Globalization;
using TAVO;
using Velmora.Engine.Particles;

/// <summary>Curls a wingtip's trail: young particles get a push whose direction circles and whose strength wanders.</summary>
public sealed class WingtipVortexTurbulence : SceneBehaviour
{
    /// <summary>The share of a particle's life over which the push dies away.</summary>
    const float kPushedLife = 0.1f;

    public float scale = 2;

    /// <summary>Seconds for each radian that the push turns.</summary>
    public float amplitude = 0.1f;

    /// <summary>Scales the push; in thousandths until the component has started.</summary>
    public float frequency = 1;

    public float noiseScale = 1, noiseStrength = 100;

    /// <summary>From 1 at birth to 0.</summary>
    static readonly Curve curve = Curve.Eased((0, 1), (kPushedLife, 0));

    ParticleEmitter emitter = null!;
    float randYpos, randStartPos;

    protected override void OnStarted()
    {
        frequency /= 1000;
        emitter = Require<ParticleEmitter>();
        emitter.ForceX = emitter.ForceY = LifetimeValue.Between(1, frequency);
        randYpos = Dice.Value;
        randStartPos = MathF.PI * Dice.Value;
        Log.Info(randStartPos.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnFrame()
    {
        float time = TavoTime.SimulatedTime;
        float strength = scale * SmoothNoise.At(time * noiseScale, randYpos) * noiseStrength;
        float finalScale = strength * strength;
        var (sin, cos) = MathF.SinCos(time / amplitude);
        emitter.ForceX = LifetimeValue.Along(curve, frequency * (randStartPos + sin) * finalScale);
        emitter.ForceY = LifetimeValue.Along(curve, frequency * (randStartPos + cos) * finalScale);
    }
}
