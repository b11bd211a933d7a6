namespace Velmora.Engine.Audio;

/// <summary>The ear, with its low-pass filter. Nothing is heard without an enabled one; of several the newest counts.</summary>
public sealed class SoundListener : SceneBehaviour
{
    public const float LowestCutoff = 20, HighestCutoff = 20000;

    /// <summary>Where the low-pass is 3 dB down, in hertz.</summary>
    public float Cutoff { get; set => field = Scalar.Clamp(value, LowestCutoff, HighestCutoff); } = HighestCutoff;

    protected override void OnEnabled() => Mixer.AddListener(this);

    protected override void OnDisabled() => Mixer.RemoveListener(this);
}
