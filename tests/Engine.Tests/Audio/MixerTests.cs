/*
 * Tests the mixer by recording what it puts out and measuring the samples. Each test starts with a
 * listener and a looping 1000 Hz tone already playing; most change a setting and then take a
 * stretch of sound through Listen. X is the left channel and Y the right. The tests of playback
 * without a device and of clip files check positions and waveforms instead.
 */
using Velmora.Engine.Audio;

namespace Velmora.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    const float Amplitude = 0.5f;

    readonly SoundRecording recording = new();
    readonly HeadlessHost host;
    readonly SoundListener listener;
    readonly SoundSource source;

    public MixerTests()
    {
        host = new(new() { Audio = recording });
        listener = new SceneObject("Ear").Add<SoundListener>();
        source = new SceneObject("Speaker").Add(new SoundSource { Clip = Tone(1000), Loops = true });
        source.Play();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A pitch of 50 is expected to sound at 11000 Hz, 11 times the tone, so the mixer must limit
    /// the pitch.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 500)]
    [InlineData(1, 1000)]
    [InlineData(50, 11000)]
    public void PitchScalesTheFrequency(float pitch, int hertz)
    {
        source.Pitch = pitch;
        float[] left = [.. Listen(1).Select(frame => frame.X)];
        // Counts upward zero crossings in one second, which is the frequency; a cycle cut off at
        // either end explains the tolerance of 1.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), hertz - 1, hertz + 1);
    }

    /// <summary>
    /// The figures are those of a second-order filter: two octaves above the cutoff the level is 1
    /// / sqrt(1 + 4^4), or -24.1 dB.
    /// </summary>
    [Theory]
    [InlineData(20000, false, 0)]
    [InlineData(1000, false, -3.01)]
    [InlineData(250, false, -24.1)]
    [InlineData(250, true, 0)]
    public void LowPassIsThreeDecibelsDownAtItsCutoff(float cutoff, bool bypass, double decibels)
    {
        (listener.Cutoff, source.BypassesListener) = (cutoff, bypass);
        Assert.Equal(decibels, 20 * Math.Log10(Listen(0.5f).Max(frame => frame.X) / Amplitude), 0.1);
    }

    [Fact]
    public void PanningKeepsThePower()
    {
        source.Pan = 1;
        Vector2[] heard = Listen(0.2f);
        Assert.Equal(0, heard.Max(frame => frame.X), 1e-4f);
        // In the middle both sides have gain 1, a power of 2; one side alone needs a gain of
        // sqrt(2) to match it.
        Assert.Equal(Amplitude * MathF.Sqrt(2), heard.Max(frame => frame.Y), 0.01f);
    }

    [Fact]
    public void NothingClicksOrTurnsIntoNaN()
    {
        // At its own rate a 97 Hz tone moves by less than 0.01 from sample to sample, so a step of
        // 0.03 can only be a break.
        source.Clip = Tone(97);
        Action[] changes =
        [
            source.Play, source.Play, source.Pause, source.Resume, () => source.Position = 0.3337f, () => listener.Cutoff = 60,
            () => listener.Cutoff = float.NaN, () => source.Muted = true, () => source.Muted = false, () => source.Pan = -1,
            () => source.Pitch = source.Pan = source.Position = float.NaN, () => source.Volume = float.NaN,
            () => source.Volume = 7, source.Stop,
        ];
        foreach (Action change in changes)
        {
            change();
            host.Step(4);
        }

        // Reads the whole recording, as Listen would throw away the moments just after each
        // change.
        float[] left = [.. recording.Frames.ToArray().Select(frame => frame.X)];
        Assert.True(left.Max() > 0.9f * Amplitude);
        // NaN sorts below every number, so InRange rejects it too.
        Assert.All(left.Zip(left.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -0.03f, 0.03f));
    }

    [Fact]
    public void ALoudMixStaysWithinFullScale()
    {
        // In step, the two tones would reach 0.5 + 0.5 * sqrt(2) = 1.21 on the left, beyond full
        // scale.
        source.Owner.Add(new SoundSource { Clip = source.Clip, Pan = -1 }).Play();
        Assert.InRange(Listen(0.1f).Max(frame => frame.X), 0.95f, 0.9999f);
    }

    [Fact]
    public void WithoutAListenerNothingIsHeard()
    {
        listener.enabled = false;
        Assert.Equal(0, Listen(0.1f).Max(frame => frame.X), 1e-6f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void WithoutADeviceClipsAdvanceAndEndOnTheFrameClock()
    {
        // Dispose calls this again after the test, so the host has to bear being disposed twice.
        host.Dispose();
        using HeadlessHost silent = new();
        SoundSource call = new SceneObject("Radio").Add(new SoundSource { Position = 0.25f, Clip = Tone(440), Muted = true });
        call.Resume();
        Assert.False(call.IsPlaying);

        // Play keeps the position it was given: 0.25 s and a quarter second of frames make the 0.5
        // s found after the pause.
        call.Play();
        silent.StepSeconds(0.25f);
        call.Pause();
        silent.StepSeconds(2);
        Assert.False(call.IsPlaying);
        Assert.Equal(0.5f, call.Position, 1e-3f);

        call.Resume();
        // The clip lasts 1 s: this brings it to 0.95 s, still playing, and the next step takes it
        // past the end.
        silent.StepSeconds(0.45f);
        Assert.True(call.IsPlaying);
        silent.StepSeconds(0.1f);
        Assert.False(call.IsPlaying);

        call.Play();
        call.Owner.Active = false;
        Assert.False(call.IsPlaying);
    }

    [Fact]
    public void ARecordingReadsBackAsAClipAndADamagedFileIsReported()
    {
        source.Pan = -1;
        Listen(0.5f);
        string path = Path.Combine(Application.DataFolder, "mix.wav");
        recording.SaveWav(path);
        SoundClip clip = SoundClip.Load(path);
        Assert.Equal((0.5f, 2), (clip.Length, clip.Waveform.Channels));
        // Samples are interleaved, so the left one of frame 1007 is at 2 * 1007.
        Assert.Equal(recording.Frames[1007].X, clip.Waveform.Samples[2 * 1007] / 32767f, 1e-4f);

        // Thirty bytes end inside the WAV header, so loading must give an empty clip and log one
        // error rather than throw.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..30]);
        Assert.Equal(0, SoundClip.Load(path).Length);
        Assert.Single(host.Errors);
    }

    [Fact]
    public void MusicIsLetGoWhenItsSourceTurnsToAnotherClipAndDecodedAgainWhenPlayed()
    {
        const int longerThanKeptFrames = 3_000_000;
        string path = Path.Combine(Application.DataFolder, "music.wav");
        short[] samples = [.. Enumerable.Range(0, longerThanKeptFrames).Select(i => (short)i)];
        File.WriteAllBytes(path, WavFile.Encode(new Waveform(samples, 1, 44100)));
        SoundClip music = SoundClip.Load(path), tone = source.Clip!;
        Waveform toneSamples = tone.Waveform;

        source.Clip = music;
        source.Play();
        Waveform played = music.Waveform;
        // Turning to the tone and playing it is what releases the music's samples; the tone was
        // made in memory and must keep its own.
        source.Clip = tone;
        source.Play();
        source.Clip = music;

        Assert.Same(toneSamples, tone.Waveform);
        Assert.NotSame(played, music.Waveform);
        Assert.Equal(samples, music.Waveform.Samples);
        source.Play();
        Assert.True(source.IsPlaying);
    }

    static SoundClip Tone(float hertz)
    {
        const int rate = 32000;
        // A whole number of hertz fits whole cycles into the one second, so the loop joins without
        // a step.
        float[] samples = [.. Enumerable.Range(0, rate).Select(i => Amplitude * (float)Math.Sin(Math.Tau * hertz * i / rate))];
        return new("tone", Waveform.From(samples, 1, rate));
    }

    Vector2[] Listen(float seconds)
    {
        // Lets the last change settle before the recording is cleared, so that only the steady
        // sound is measured.
        host.StepSeconds(0.2f);
        recording.Clear();
        host.StepSeconds(seconds);
        return recording.Frames.ToArray();
    }
}
