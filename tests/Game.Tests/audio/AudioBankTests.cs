/*
 * Drives the radio and the other sound sources of one AudioSourcesBehaviour in a headless host.
 * The constructor gives each clip field a short silent recording named after its clip, so that a
 * test can tell from Clip.Name what a source plays, then starts the bank and throws away what the
 * static replay record holds. The tests request clips and read the sources or the record. The
 * silence switch is static too, so Dispose turns it off for the tests that follow.
 */
using TAVO;
using TAVO.Audio;
using TAVO.Audio.Factory;
using TAVO.Audio.Setup;
using Velmora.Engine.Audio;
using static TAVO.Audio.AudioSourcesBehaviour;
using static TAVO.Audio.EAudioPriority;
using static TAVO.Audio.Setup.ERadioClips;

namespace Velmora.Game.Tests.Sound;

public sealed class AudioBankTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly AudioSourcesBehaviour bank = new SceneObject("Bank").Add<AudioSourcesBehaviour>();

    public AudioBankTests()
    {
        // The fields are found by name, "Clips" and the clip's own; 100 samples at 1000 Hz last a
        // tenth of a second.
        foreach (object clip in AFH.GetClips())
            bank.GetType().GetField($"Clips{clip}")!.SetValue(bank,
                new[] { new SoundClip($"{clip}", new(new short[100], 1, 1000)) });
        bank.Play();
        AudioReplayFrame.Collect();
    }

    public void Dispose()
    {
        HudBehaviour.audioMustBeSilent = false;
        host.Dispose();
    }

    [Fact]
    public void TheVocabularySetsTheSourcesUpAndTagsMuteThem()
    {
        Assert.Equal((92, H1000), (AFH.GetClips().Length, (ERadioClips)AFH.GetClips()[13]));
        Assert.Equal(["Radio", "Inside", "Outside"], AFH.GetAllTags());
        Assert.Equal((null, 1), (AFH.GetTags(null), AFH.Volume(null)));

        List<SoundSource> sources = bank.GetAll<SoundSource>();
        Assert.Equal((21, 7, 3),
            (sources.Count, sources.Count(source => source.Loops), sources.Count(source => source.IsPlaying)));
        Assert.Equal(0.4f, bank.SourceAirframeWindInside!.Volume);

        bank.DisableOutside();
        Assert.Equal(9, sources.Count(source => source.Muted));
        // Tags are matched by case: "Radio" is one, "radio" is refused.
        Assert.Equal("Invalid Audio Tag selected", Assert.Throws<ArgumentException>(() => bank.Enable("radio")).Message);
    }

    [Fact]
    public void EveryClipsPlayerStartsItOnItsSources()
    {
        foreach (object clip in AFH.GetClips())
        {
            // Now makes each clip take over a source that an earlier clip in this loop may still
            // hold.
            bank.GetType().GetMethod($"Play{clip}")!.Invoke(bank, [Now, 0]);
            Assert.All(AFH.GetSourceForClip(clip), source => Assert.True(
                bank.GetType().GetField($"Source{source}")!.GetValue(bank) is SoundSource { IsPlaying: true } playing
                && playing.Clip!.Name == $"{clip}"));
        }
    }

    [Theory]
    [InlineData(Queue, "Seven Six Five Four Three")]
    [InlineData(Next, "Seven Touch")]
    [InlineData(Now, "Touch")]
    public void ABusyRadioKeepsThreeWaitingClipsAndPlaysEachOnce(EAudioPriority last, string heard)
    {
        foreach (ERadioClips clip in (ERadioClips[])[Seven, Six, Six, Five, Four, Three]) bank.Play(clip, Queue);
        // Okay wants an idle radio and is never heard, as Seven holds it. Touch is then left out
        // if queued behind the others, follows Seven in place of the waiting clips if Next, and
        // replaces even Seven if Now, before a single step has let it be heard.
        bank.Play(Okay, Idle);
        bank.Play(Touch, last);

        List<string> played = [];
        // The name is noted once a step, so a clip that lasts several steps is listed several
        // times until Distinct.
        for (; bank.SourceRadio!.IsPlaying; host.Step()) played.Add(bank.SourceRadio.Clip!.Name);
        Assert.Equal(heard, string.Join(' ', played.Distinct()));
    }

    [Fact]
    public void SilencedRequestsAreStillRecordedAndCanBePlayedBack()
    {
        HudBehaviour.audioMustBeSilent = true;
        bank.PlayYouGotIt(Queue, 7);
        // The number 79 leaves no entry: the record below holds the first request alone.
        bank.Play((ERadioClips)79, Now);
        Assert.False(bank.SourceRadio!.IsPlaying);
        Assert.EndsWith("got EAudioSources",
            Assert.Throws<ArgumentException>(() => AudioReplayFrame.Add(EAudioSources.Radio, Now, 0)).Message);

        AudioReplayFrame frame = AudioReplayFrame.Collect();
        Assert.Equal([new() { mClipType = AudioReplayEntry.ClipType.RADIO, mClip = 78, Queue = Queue, Priority = 7 }],
            frame.Entries!);

        // The switch has to be off before the playback, or the replayed request would be silenced
        // as well.
        HudBehaviour.audioMustBeSilent = false;
        bank.Reset();
        frame.Play(bank);
        Assert.Equal("YouGotIt", bank.SourceRadio.Clip?.Name);
    }
}
