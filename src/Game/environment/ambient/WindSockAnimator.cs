using TAVO;
using Velmora.Engine.Graphics;

/// <summary>Lets a windsock fill, lift, flap and swing with the wind. It runs on unscaled time, so also during a pause.</summary>
public sealed class WindSockAnimator : SceneBehaviour
{
    /// <summary>The blend shape of the sock hanging limp.</summary>
    public const int kLimpShape = 13;

    /// <summary>Knots of wind at which <see cref="strength"/> is 1.</summary>
    public const float kFullStrengthKnots = 30;

    const float kWaveWeight = 30;

    // Degrees at full strength.
    const float kJointPitch = 10, kJointYaw = 5, kSwing = 15;

    public DeformingMeshRenderer skinnedMeshRenderer = null!;

    /// <summary>These blend shapes each dent one stretch of the cloth, in order along it.</summary>
    public int windBlendShapeStart, windBlendShapeCount;
    public Transform[] joints = [];

    /// <summary>The speed of each wave that travels along the cloth.</summary>
    public List<float> wavelengths = [];

    /// <summary>0 in calm air, 1 at 30 knots.</summary>
    public float strength = 0.5f;

    /// <summary>Each joint's droop in calm air, degrees.</summary>
    public List<float> idleRotations = [-50, -30, -10, 0];

    /// <summary>The centre of each wave, counted in blend shapes.</summary>
    float[] mu = [];

    protected override void OnFrame()
    {
        if (mu.Length != wavelengths.Count)
            mu = new float[wavelengths.Count];
        for (int shape = 0; shape < windBlendShapeCount; shape++)
            skinnedMeshRenderer.SetBlendShapeWeight(windBlendShapeStart + shape, PassWaves(shape) * kWaveWeight * strength);
        skinnedMeshRenderer.SetBlendShapeWeight(kLimpShape, (1 - strength) * 100);

        for (int k = 0; k < joints.Length; k++)
        {
            float time = Clock.UnscaledTime + 100 * k;
            float droop = idleRotations[k] * (1 - 1.1f * strength);
            joints[k].LocalEulerAngles =
                new Vector3(droop + kJointPitch * Flutter(time), kJointYaw * Flutter(1.1f * time + 10), 0);
        }
        Transform.LocalEulerAngles = new Vector3(0, kSwing * Flutter(0.1f * Clock.UnscaledTime), 0);
    }

    float Flutter(float time) => strength * SimplexNoise.sdnoise1(time);

    /// <summary>Sums the waves at one blend shape and moves them on, which they so do once for each shape in a frame.</summary>
    float PassWaves(int shape)
    {
        float sum = 0;
        for (int wave = 0; wave < mu.Length; wave++)
        {
            float distance = shape - mu[wave];
            sum += Bell(distance) + Bell(distance - windBlendShapeCount) + Bell(distance + windBlendShapeCount);
            mu[wave] = (mu[wave] + Clock.UnscaledDeltaTime * wavelengths[wave]) % windBlendShapeCount;
        }
        return sum;
    }

    static float Bell(float x) => MathF.Exp(-x * x);
}
