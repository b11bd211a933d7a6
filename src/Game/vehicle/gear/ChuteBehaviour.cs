using Velmora.Engine.Graphics;

namespace TAVO;

/// <summary>
/// Shapes the drag chute's mesh. Blend shape 0 runs from packed (0) through reefed (40) and open (60) to collapsed (96);
/// shapes 1 to 8 flutter about 40.
/// </summary>
public sealed class ChuteBehaviour : SceneBehaviour
{
    const float kReefedWeight = 40, kOpenWeight = 60, kCollapsedWeight = 96;
    const float kFlutterRestWeight = 40;
    const float kBreathingRate = 0.3f;

#pragma warning disable format
    static readonly Flutter[] Flutters =
    [   //  noise row  per second  gain  noise per metre
        new(-12.4f,    0.11f,      0.6f, new(0.020f, 0.021f, 0.022f)),
        new(-31.3f,    0.08f,      0.6f, new(0.021f, 0.022f, 0.023f)),
        new(-23.8f,    0.07f,      0.6f, new(0.022f, 0.023f, 0.024f)),
        new(-43.7f,    0.09f,      0.6f, new(0.023f, 0.024f, 0.025f)),
        new(-54.6f,    0.24f,      0.8f, new(0.060f, 0.061f, 0.062f)),
        new(-38.3f,    0.26f,      0.8f, new(0.061f, 0.062f, 0.063f)),
        new(-99.2f,    0.12f,      0.8f, new(0.062f, 0.063f, 0.064f)),
        new(-47.1f,    0.28f,      0.8f, new(0.063f, 0.064f, 0.065f)),
    ];
#pragma warning restore format

    /// <summary>With a flight model the chute moves in simulated time, without one in the engine's.</summary>
    public OrbiterImplementation? orbiterImpl;

    /// <summary>The progress of the full and the reefed opening, 0 to 1.</summary>
    public float open, reef;

    /// <summary>Tens of seconds since the jettison; 0 while attached.</summary>
    public float jett;

    /// <summary>The airspeed, roughly in knots.</summary>
    public float keas;

    DeformingMeshRenderer mRenderer = null!;

    public Replay.ChuteConfiguration replayData
    {
        get => new()
        {
            data = new(open, reef, jett, keas),
            position = Transform.LocalPosition,
            rotation = Transform.LocalRotation,
        };
        set
        {
            (open, reef, jett, keas) = (value.data.X, value.data.Y, value.data.Z, value.data.W);
            Transform.LocalPosition = value.position;
            Transform.LocalRotation = value.rotation;
        }
    }

    protected override void OnCreated() => mRenderer = Require<DeformingMeshRenderer>();

    protected override void OnFrame()
    {
        float time = orbiterImpl is null ? Clock.Time : TavoTime.SimulatedTime;
        float breathing = SimplexNoise.sdnoise1(kBreathingRate * time);
        if (jett != 0)
        {
            mRenderer.SetBlendShapeWeight(0, Scalar.Lerp(kOpenWeight, kCollapsedWeight, jett) - 4 * breathing);
            return;
        }

        mRenderer.enabled = reef > 0;
        if (!mRenderer.enabled)
            return;
        mRenderer.SetBlendShapeWeight(0, reef * kReefedWeight + open * (kOpenWeight - kReefedWeight) - 0.5f * breathing);
        FlutterAt(time);
    }

    void FlutterAt(float time)
    {
        float fadeIn = Scalar.Clamp01((time - 1) * 0.5f);
        float amplitude = fadeIn * 120 * (1 + open + reef) * MathF.Min(keas * 0.005f + 0.2f, 1);
        for (int i = 0; i < Flutters.Length; i++)
        {
            var flutter = Flutters[i];
            var place = Transform.LocalPosition * flutter.PerMetre;
            float wave = SimplexNoise.sdnoise3d(place.X, place.Y, place.Z)
                * SimplexNoise.sdnoise2d(flutter.Row, flutter.PerSecond * time);
            mRenderer.SetBlendShapeWeight(i + 1, kFlutterRestWeight + wave * amplitude * flutter.Gain);
        }
    }

    readonly record struct Flutter(float Row, float PerSecond, float Gain, Vector3 PerMetre);
}
