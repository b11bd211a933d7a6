/*
 * Flies approaches without a window and checks which radio calls are made, in what order, and how
 * loud they are. A flight test begins with Start, which sets the host and the audio component that
 * Radio and Calls read. Tests that measure loudness pass in a SoundRecording and step time through
 * Listen, so measuring also moves the flight on. Dispose closes the host, so a test has to create
 * one before it ends.
 */
using QV.DataBinding;
using TAVO;
using Velmora.Engine.Audio;
using Velmora.Engine.Graphics;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game.Display;
using static TavoAudioClips.Clips;
using Clips = TavoAudioClips.Clips;

namespace Velmora.Play.Tests.Sound;

public sealed class FlightSoundTests : IDisposable
{
    HeadlessHost host = null!;
    NewAudio audio = null!;

    static QVState.Actions Actions => QVState.global.actions;

    SoundSource Radio => audio.Require<SoundSource>();

    /// <summary>
    /// Evaluated afresh at each use, so a condition that polls Calls.Last() sees calls made since
    /// the previous frame. Last() throws while no call has been made.
    /// </summary>
    IEnumerable<Clips> Calls => audio.RecordedCalls.Select(call => call.clip);

    public void Dispose() => host.Dispose();

    [Fact]
    public void AButtonClicks()
    {
        host = new(new() { Audio = new SoundRecording(), Scenes = Scenes.SceneList.All });
        host.ShowHome();
        SoundSource speaker = Scene.Find<ClickSound>()!.Require<SoundSource>();
        // Silence beforehand shows that the sound awaited below comes from the click.
        Assert.False(speaker.IsPlaying);
        Engine.UI.InterfaceProbe.Click("About");
        host.StepUntil(() => speaker.IsPlaying, withinSeconds: 0.2f);
    }

    [Fact]
    public void ACalmFinalIsTalkedDownInOrderWellAboveTheCabin()
    {
        SoundRecording recording = new();
        Flight flight = Start(new FlightPlan("KSC15"), recording);
        // The power of each frame, sorted by whether the radio was playing as the frame began.
        List<double> speech = [], cabin = [];
        // While the nose wheel rolls, only its rumble follows the speed; the main wheels' stays as it was, unheard.
        SoundSource mainRumble = audio.Owner.GetAll<SoundSource>()[(int)NewAudio.ESource.AUDIOSOURCE_RUMBLE_MAIN_INSIDE];
        // Guards the index above: a different order of sound sources fails here instead of testing
        // the wrong one.
        Assert.Equal("sounds/rumble_main.wav", mainRumble.Clip?.Name);
        var (noseWasDown, mainPitch, noseFrames) = (false, 0f, 0);
        while (!Flight.HasEnded)
        {
            // Read before Listen steps the frame. If the radio was playing and that step ended the
            // flight, the call was cut short.
            bool speaking = Radio.IsPlaying;
            (speaking ? speech : cabin).Add(Listen(recording, host.FrameTime));
            Assert.False(speaking && Flight.HasEnded, "The debrief cuts the last call off.");

            bool noseDown = flight.Gear.NoseWheelCollider.compression > 0;
            // The nose wheel must be down in two frames running, as mainPitch comes from the
            // previous one.
            if (noseDown && noseWasDown)
                Assert.Equal((0, mainPitch), (mainRumble.Volume, mainRumble.Pitch));
            (noseWasDown, mainPitch, noseFrames) = (noseDown, mainRumble.Pitch, noseFrames + (noseDown ? 1 : 0));
        }
        // At 30 frames a second, 100 frames are over 3 seconds of rolling. Without this the check
        // on the main rumble could pass by never running.
        Assert.True(QVState.global.game.display.cameraIsInternal && noseFrames > 100, "The roll-out is heard from the cabin.");

        AssertCalledInOrder(
            AUDIOCLIP_8000, AUDIOCLIP_7000, AUDIOCLIP_6000, AUDIOCLIP_OK_5000_YOUR_RADAR_GOOD_MY_RADAR_GOOD, AUDIOCLIP_3000,
            AUDIOCLIP_2000_PREFLARE, AUDIOCLIP_1000, AUDIOCLIP_700, AUDIOCLIP_600,
            AUDIOCLIP_500, AUDIOCLIP_400, AUDIOCLIP_GEAR_DOWN,
            AUDIOCLIP_THE_100FT, AUDIOCLIP_TOUCH, AUDIOCLIP_THERE_IS_THE_CHUTE, AUDIOCLIP_WHEEL_STOP_HOUSTON,
            AUDIOCLIP_WELCOME_BACK_ECT, AUDIOCLIP_NO_POST_LANDING_DELTAS);
        // Speech frames hold cabin noise too, so subtracting 1 from the ratio leaves the call's
        // own power against the cabin's. A call 10 to 20 dB above the cabin means speech frames
        // with 11 to 101 times its power.
        Assert.InRange(10 * Math.Log10(speech.Average() / cabin.Average() - 1), 10, 20);
        AssertReplayRepeatsTheCallsUntilAFileIsLoaded(flight);
    }

    [Fact]
    public void TheConeIsCalledAndALakebedHasNoLightsToCall()
    {
        // The condition never holds, so no chosen moment stops the flight early.
        Start(new FlightPlan("WSSH17", EGameType.FULL) { Turn = 270, Side = EHAcSide.RIGHT }, new SilentOutput()).Until(_ => false);
        AssertCalledInOrder(
            AUDIOCLIP_3_2_1_ROLLING_RIGHT, AUDIOCLIP_ATLANTIS_HOUSTON_ON_AT_180, AUDIOCLIP_COPY_ON_AT_180,
            AUDIOCLIP_ATLANTIS_HOUSTON_YOURE_ON_AT_90, AUDIOCLIP_HOUSTON_RUNWAY_IS_IN_SIGHT, AUDIOCLIP_WELCOME_BACK_EDWARDS);
        Assert.Empty(Calls.Intersect([AUDIOCLIP_I_SEE_2_ON_2, AUDIOCLIP_COMING_DOWN_ON_BALL_BAR]));
    }

    [Fact]
    public void ThePauseIsSilentAndTheRadioOutlastsDistanceAndTheEffectVolume()
    {
        SoundRecording recording = new();
        Flight flight = Start(new FlightPlan("KSC15"), recording);
        // Catches a call under way with at least 0.7 s left, enough to show that it resumes
        // instead of starting again or ending.
        flight.Until(_ => Radio is { IsPlaying: true, Position: > 0.3f and < 0.5f, Clip.Length: > 1.2f });
        SoundClip call = Radio.Clip!;

        Actions.pause.PerformAction();
        // Steps past the onset of the pause, so that the measurement below covers the settled
        // state.
        host.StepSeconds(0.2f);
        float pausedAt = Radio.Position;
        Assert.Equal(0, Listen(recording, 2), 1e-12);
        Actions.resumeAutopilot.PerformAction();
        host.StepUntil(() => Radio.IsPlaying, withinSeconds: 5);
        Assert.Same(call, Radio.Clip);
        // The 2 s of listening must not have moved the position; 0.1 s allows for three frames
        // after resuming.
        Assert.InRange(Radio.Position, pausedAt, pausedAt + 0.1f);

        // With effects at zero and the view far from the cabin, the radio is what should remain
        // audible.
        QVState.global.settings.audio.effectVolume.value = 0;
        QVState.global.game.display.cameraMode.value = ECameraMode.TOWER;
        flight.Until(_ => !Radio.IsPlaying);
        flight.Until(_ => Calls.Last() == AUDIOCLIP_7000);
        Camera tower = Assert.Single(
            Scene.FindAll<Camera>(), camera => camera is { IsActiveAndEnabled: true, Owner.Tag: Camera.MainTag });
        // A quaternion and its negative are the same rotation, so the absolute dot product is near
        // 1 when camera and filter face alike.
        Assert.InRange(MathF.Abs(Quaternion.Dot(tower.Transform.Rotation, audio.filter.Transform.Rotation)), 0.9999f, 1.0001f);
        audio.enabled = false;
        audio.filter.Cutoff = SoundListener.LowestCutoff;
        // The expected power is that of the clip at half amplitude: a sample of 16384 becomes
        // 0.25, which squares to 0.0625. Even the lowest cutoff on the listener may change it by
        // no more than 5 percent.
        double recorded = Radio.Clip!.Waveform.Samples.Average(sample => Math.Pow(0.5 * sample / short.MaxValue, 2));
        Assert.Equal(1, Listen(recording, Radio.Clip.Length) / recorded, 0.05);
        audio.enabled = true;
        host.StepSeconds(0.2f);
        Assert.Equal(0, Listen(recording, 1), 1e-12);
    }

    [Fact]
    public void ACrashEndsAllTalk()
    {
        Flight flight = Start(new FlightPlan("KSC15"), new SilentOutput());
        // Set before the descent, so that calls otherwise due on the way to 7500 would show up as
        // the last one.
        QVState.global.score.Failure.value = QVState.Statistics.EFailure.CRASH;
        flight.DescendTo(7500);
        Assert.Equal(AUDIOCLIP_3KNACKER, Calls.Last());
    }

    Flight Start(FlightPlan plan, IAudioOutput output)
    {
        host = new(new() { Audio = output }) { FrameTime = 1f / 30 };
        Flight flight = new(host, plan);
        audio = flight.Model.Require<NewAudio>();
        return flight;
    }

    /// <summary>The mean power of what is heard, none of which may come near full scale.</summary>
    double Listen(SoundRecording recording, float seconds)
    {
        // Drops earlier frames so that the result covers just this span. The span must yield at
        // least one frame, since Max and Average throw on none.
        recording.Clear();
        host.StepSeconds(seconds);
        Vector2[] frames = recording.Frames.ToArray();
        Assert.InRange(frames.Max(frame => MathF.Abs(frame.X)), 0, 0.95f);
        // The mean of both channels' squares: a frame of (0.2, 0.2) gives 0.04.
        return frames.Average(frame => frame.LengthSquared() / 2);
    }

    void AssertCalledInOrder(params Clips[] expected)
    {
        // Calls outside the expected list are ignored, but an expected one that is missing,
        // repeated or out of order fails.
        Assert.Equal(expected, Calls.Where(expected.Contains));
        Assert.Empty(host.Errors);
    }

    void AssertReplayRepeatsTheCallsUntilAFileIsLoaded(Flight flight)
    {
        NewAudio.RadioReplayItem call = audio.RecordedCalls.Single(call => call.clip == AUDIOCLIP_7000);
        // Kept so that the same frames can be loaded again below; the silence then comes from
        // loading, not from a different flight.
        Replay.ReplayFrame[] frames = flight.Model.ReplayFrames!;
        PlayReplayInto(call);
        Assert.Same(audio.clips[call.clip], Radio.Clip);
        // The clip must play from where it would have been at this moment of the flight, not from
        // its start.
        Assert.Equal(TavoTime.SimulatedTime - call.timestamp, Radio.Position, 0.1f);

        Actions.exitReplay.PerformAction();
        host.StepSeconds(2);
        flight.Model.InitWithReplay(flight.Model.GetReplayMetadata(), frames);
        PlayReplayInto(call);
        Assert.False(Radio.IsPlaying);
    }

    void PlayReplayInto(NewAudio.RadioReplayItem call)
    {
        Actions.enterReplay.PerformAction();
        // Stops about half a second into the call. The window is 0.2 s wide because time is seen
        // once a frame, and InReplay keeps the live flight's clock from matching.
        host.StepUntil(() => TavoTime.InReplay && TavoTime.SimulatedTime - call.timestamp is > 0.4f and < 0.6f);
    }
}
