/*
 * Decodes each Ogg Vorbis file in the voice folder, resamples it to Mixer.SampleRate and writes it
 * as a WAV under the same name.
 */
using NVorbis;
using Velmora.Engine.Audio;

namespace Velmora.Bake.Sound;

/// <summary>The recorded radio calls, raised to the rate of the mix, so that none is played faster than it was recorded.</summary>
sealed class VoiceRecipe : Recipe
{
    public override string Name => "voice";

    public override string[] Inputs =>
        ["content/voice/*.ogg", "src/Engine/Audio/WavFile.cs", "src/Engine/Audio/Waveform.cs", "src/Engine/Audio/Mixer.cs"];

    /// <summary>
    /// The match is case-sensitive, so a name ending in .OGG is passed over.
    /// </summary>
    public override void Bake(Batch batch) => batch.ForEach(
        [.. Folders.FilesIn(batch.Source("voice")).Where(file => file.EndsWith(".ogg", StringComparison.Ordinal))],
        file => batch.Write(Path.ChangeExtension($"voice/{file}", ".wav"), Convert(batch.Source($"voice/{file}"))));

    static byte[] Convert(string path)
    {
        using VorbisReader reader = new(path);
        // TotalSamples counts per channel: 1,000 in stereo need 2,000 interleaved floats.
        float[] samples = new float[reader.TotalSamples * reader.Channels];
        int count = reader.ReadSamples(samples);
        // Slicing to count keeps an unfilled tail of the buffer from becoming silence at the end.
        float[] raised = Resampler.Resample(samples.AsSpan(0, count), reader.Channels, reader.SampleRate, Mixer.SampleRate);
        return WavFile.Encode(Waveform.From(raised, reader.Channels, Mixer.SampleRate));
    }
}
