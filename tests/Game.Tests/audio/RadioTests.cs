/*
 * Checks which radio calls NewAudio plays, and in what order, for each queue mode. The component
 * is disabled, and Drain works its queue by hand as time is stepped, then spells the recorded
 * calls as letters. The record runs on from one Drain to the next until ResetAudio, so a later
 * result begins with the earlier one.
 */
using Velmora.Scenes.Sound;
using static NewAudio.EQueueMode;
using static TavoAudioClips.Clips;
using Clips = TavoAudioClips.Clips;

namespace Velmora.Game.Tests.Sound;

public sealed class RadioTests : IDisposable
{
    static readonly Dictionary<Clips, char> Letters = new()
    {
        [AUDIOCLIP_8000] = 'a',
        [AUDIOCLIP_7000] = 'b',
        [AUDIOCLIP_6000] = 'c',
        [AUDIOCLIP_GEAR_DOWN] = 'X',
    };

    readonly HeadlessHost host = new();
    readonly NewAudio audio = new SceneObject("Vehicle").Add(new NewAudio { clips = SoundScene.FlightClips(), enabled = false });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(NOW, "aXbc")]
    [InlineData(NEXT, "aX")]
    [InlineData(IF_IDLE, "abc")]
    [InlineData(QUEUE_1, "abc")]
    [InlineData(QUEUE_2, "abcX")]
    [InlineData(IF_SILENT, "abc")]
    public void TheModeDecidesWhatIsHeardWhenTwoCallsAreWaiting(NewAudio.EQueueMode mode, string heard)
    {
        // The first call starts at once and leaves b and c waiting. X then goes ahead of them with
        // NOW and displaces them with NEXT; with two waiting, QUEUE_1 refuses it and QUEUE_2 takes
        // it.
        Request(QUEUE_4, AUDIOCLIP_8000, AUDIOCLIP_7000, AUDIOCLIP_6000);
        Request(mode, AUDIOCLIP_GEAR_DOWN);
        Assert.Equal(heard, Drain());
    }

    [Fact]
    public void ARefusedCallCanComeLaterButADroppedOrPlayedOneWaitsForTheNextFlight()
    {
        // While a plays, b waits until c, also NEXT, displaces it; X is refused because the radio
        // is not idle.
        Request(NEXT, AUDIOCLIP_8000, AUDIOCLIP_7000, AUDIOCLIP_6000);
        Request(IF_IDLE, AUDIOCLIP_GEAR_DOWN);
        Assert.Equal("ac", Drain());

        // Asks for all four again, but only X is added: a and c were played and b was dropped.
        Request(QUEUE_4, [.. Letters.Keys]);
        Assert.Equal("acX", Drain());

        audio.ResetAudio();
        Request(QUEUE_4, [.. Letters.Keys]);
        Assert.Equal("abcX", Drain());
    }

    void Request(NewAudio.EQueueMode mode, params Clips[] calls)
    {
        foreach (Clips call in calls) audio.PlayRadioClip(call, mode);
    }

    string Drain()
    {
        // Thirty quarters make 7.5 seconds, with the queue looked at after each.
        for (int quarter = 0; quarter < 30; quarter++)
        {
            host.StepSeconds(0.25f);
            audio.ProcessRadioQueue();
        }
        return string.Concat(audio.RecordedCalls.Select(call => Letters[call.clip]));
    }
}
