/*
 * Checks the shipped recordings: their peaks, the time that calls take when spoken one after
 * another, their spectrum as the mixer plays them, and the seams of the loops. The host gets a
 * SoundRecording as its audio, so the mirror image test can play a clip and read back the frames
 * that came out. The other tests read the waveforms and lengths directly.
 */
using Velmora.Engine.Audio;
using Velmora.Scenes.Sound;

namespace Velmora.Game.Tests.Sound;

public sealed class ClipTests : IDisposable
{
    readonly SoundRecording recording = new();
    readonly HeadlessHost host;

    /// <summary>
    /// Built here because a field initialiser cannot use another instance field, and the host needs
    /// the recording.
    /// </summary>
    public ClipTests() => host = new(new() { Audio = recording });

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryClipIsShippedAndAudibleWithoutClipping()
    {
        SoundClip[] clips =
            [.. SoundScene.FlightClips().clips[1..], SoundScene.Click, SoundScene.MenuMusic, SoundScene.OrbitMusic];
        // Peaks must reach 3000 of 32767, about 21 dB below full scale, and stay off both ends of
        // the range. The cast to int matters: Math.Abs of the lowest short would overflow.
        Assert.All(clips,
            clip => Assert.InRange(clip.Waveform.Samples.Max(sample => Math.Abs((int)sample)), 3000, short.MaxValue - 1));
        Assert.InRange(SoundScene.MusicSource().Clip!.Length, 201, 240);
        Assert.Empty(host.Errors);
    }

    // The limits are the times between the calls' windows at 300 kt.
    [Theory]
    [InlineData(0.35, "seven, six, five, four, three, added_two, added_one")]
    [InlineData(1.0, "700, the_100ft, two_fifty_five, thirty_two_thirty")]
    [InlineData(1.0, "see_the_nose_coming_up, you_can_start_set_it_down, not_yet")]
    [InlineData(1.1, "600")]
    [InlineData(1.2, "touch, ok_touch, derotating, there_is_the_chute, thats_the_chute")]
    [InlineData(1.4, "500")]
    [InlineData(1.8, "400")]
    [InlineData(2.6, "1000")]
    [InlineData(4.5, "gear_down+here_comes_the_gear, about_7_sec_left_roll_edited_corrected, about_7_sec_right_roll_edited")]
    [InlineData(5.0, "there_we_go+8000, there_we_go+7000, there_we_go+6000, ok+5000, ok_5000_your_radar_good_my_radar_good")]
    [InlineData(5.0, "3000+speedbreaks_moving3, 2000_preflare+2000_gear_armed, 3_2_1_rolling_left, 3_2_1_rolling_right")]
    [InlineData(6.4, "i_am_ditching_up_for_now+i_am_ditching_them_as_well+i_see_2_on_2+looks_good")]
    [InlineData(8.9, "wheel_stop_houston+welcome_back_ect+no_post_landing_deltas")]
    [InlineData(8.9, "wheel_stop_houston+welcome_back_edwards+no_post_landing_deltas")]
    public void CallsEndBeforeTheNextIsDue(double seconds, string sequences) => Assert.All(sequences.Split(", "), sequence =>
        Assert.InRange(sequence.Split('+').Sum(name => SoundClip.Load($"voice/{name}.wav").Length), 0.2, seconds));

    /// <summary>
    /// A clip made at a lower rate than the mix's would be heard with a faint copy of itself mirrored above its own band, a
    /// metallic fizz. Every flight clip, played as a source plays it, keeps that band 60 dB down: the calls, recorded at
    /// 16 kHz, above 12.5 kHz, and the synthesised effects, made at 32 kHz, above 16.5 kHz.
    /// </summary>
    [Theory]
    [InlineData("voice/", 78, 12500)]
    [InlineData("sounds/", 15, 16500)]
    public void NoClipIsHeardWithAMirrorImageAboveItsBand(string folder, int count, double hertz)
    {
        new SceneObject("Ear").Add<SoundListener>();
        SoundSource speaker = new SceneObject("Speaker").Add(new SoundSource { BypassesListener = true });
        var clips = SoundScene.FlightClips().clips.Where(clip => clip.Name.StartsWith(folder, StringComparison.Ordinal));
        // Assert.All passes on an empty list, so the count guards against a folder name that
        // matches nothing.
        Assert.Equal(count, clips.Count());
        Assert.All(clips, clip =>
        {
            speaker.Clip = clip;
            speaker.Play();
            // Drops what the previous clip left, so that the spectrum holds this clip alone.
            recording.Clear();
            host.StepSeconds(Math.Min(clip.Length, 5));
            double[] power = PowerByFrequency.PowerOf([.. recording.Frames.ToArray().Select(frame => (double)frame.X)]);
            // The share of all power that lies at or above the given frequency; a millionth of it
            // is -60 dB.
            double share = power[PowerByFrequency.BinOf(hertz, Mixer.SampleRate)..].Sum() / power.Sum();
            Assert.True(10 * Math.Log10(share) < -60, $"{clip}: {10 * Math.Log10(share):F1} dB");
        });
    }

    [Theory]
    [InlineData("sounds/wind_loop")]
    [InlineData("sounds/wind_inside_ambi")]
    [InlineData("sounds/flightdeck_loop")]
    [InlineData("sounds/rumble_main")]
    [InlineData("sounds/rumble_nose")]
    [InlineData("music/menu")]
    [InlineData("music/orbit")]
    public void ALoopHasNeitherAStepNorAGapAtItsSeam(string name)
    {
        Waveform loop = SoundClip.Load($"{name}.wav").Waveform;
        // Samples of the channels alternate, so each index divisible by the channel count belongs
        // to the first channel.
        double[] left = [.. loop.Samples.Where((_, i) => i % loop.Channels == 0).Select(sample => (double)sample)];
        int reach = loop.SampleRate / 2;
        // The last half second followed by the first, as a repeating loop is heard: the seam lies
        // between reach - 1 and reach.
        double[] around = [.. left[^reach..], .. left[..reach]];
        // How sharply the wave bends at each inner sample. Entry n is centred on sample n + 1, so
        // reach - 2 and reach - 1 are the two beside the seam, where a step of height h would add
        // about h to both.
        double[] bends = [.. Enumerable.Range(1, around.Length - 2).Select(i => around[i - 1] - 2 * around[i] + around[i + 1])];

        Assert.InRange(Math.Max(Math.Abs(bends[reach - 2]), Math.Abs(bends[reach - 1])), 0, 4 * Rms(bends));
        // A silence at the seam would pull the loudness around it below that of the whole loop.
        Assert.InRange(Rms(around) / Rms(left), 0.6, 1.5);

        static double Rms(double[] values) => Math.Sqrt(values.Average(value => value * value));
    }
}
