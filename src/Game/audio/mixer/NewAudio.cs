/*
 * Turns the state of the vehicle into sound once a frame, and carries the sources through reset,
 * pause and replay. OnCreated makes a source for each ESource value; from then on OnFrame drives
 * the work. Process3DAudio sets the gains, then starts effects from wheels, gear and chute or, in
 * a replay, plays what PlaySource noted in the flight, and mixes the loops last. Outside replays
 * and ORBIT the radio queue and the call-outs follow. PauseAudio and ResumeAudio must be called in
 * pairs, because both shift the radio's clock.
 */
using com.tavo.Utils;
using TAVO;
using Velmora.Engine.Audio;
using static NewAudio.ESource;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;

/// <summary>The sound of a flight: wind, cabin, gear, tyres and chute as the camera hears them, and the radio.</summary>
[Singleton(allowAutoInstantiation = false)]
public partial class NewAudio : SceneBehaviour
{
    /// <summary>Per percent of the settings. At 50 % the effects play at full volume and the radio at half.</summary>
    const float kRadioVolumePerPercent = 0.01f, kEffectGainPerPercent = 0.02f;

    /// <summary>A wheel must have been this many metres off the ground for its next contact to squeak.</summary>
    const float kSqueakArmingHeight = 0.1f;

    public TavoAudioClips clips = null!;
    public OrbiterImplementation mOrbiterImpl = null!;
    public SoundListener filter = null!;

    /// <summary>Left main, right main, nose.</summary>
    readonly bool[] mSqueakArmed = new bool[3];

    /// <summary>
    /// Indexed by the number of the ESource value, and empty until OnCreated has run.
    /// </summary>
    SoundSource[] mAudioSources = [];
    float mEffectsGain;
    bool mInitialized, mPaused;
    bool mGearDeployed, mChuteDeployed, mChuteJettisoned;

    static QVState.Game Game => QVState.global.game;

    static QVState.Settings Settings => QVState.global.settings;

    static QVState.FlightConfiguration.Approach Approach => Settings.newFlight.approach;

    SoundSource radioSource => Source(AUDIOSOURCE_RADIO);

    UniversalWheelLandingGear LandingGear => mOrbiterImpl.mLandingGear;

    /// <summary>Silences the last flight, forgets its calls, and leaves the mixer unpaused.</summary>
    public void ResetAudio()
    {
        // Before OnCreated has made the sources, a call does nothing. OnCreated raises the flag
        // just ahead of its own call so that this one goes through.
        if (!mInitialized)
            return;

        StopAllPlayers();
        ResetRadio();
        ResetCallOuts();
        // PlayRecordedSounds reads these lists, so the flight can no longer be replayed from them
        // after a reset.
        ForgetRecordedSounds();
        mGearDeployed = mChuteDeployed = mChuteJettisoned = mPaused = mInternal = mExternal = false;
        Array.Clear(mSqueakArmed);
        mEffectsGain = 0;
    }

    public void PauseAudio()
    {
        mPaused = true;
        foreach (SoundSource source in mAudioSources)
            source.Pause();
        // While paused the field holds the gap that is left: at time 12 a next start of 12.2
        // becomes 0.2, and a resume at 30 makes it 30.2.
        mRadioNextStartTime -= TavoTime.SimulatedTime;
    }

    /// <summary>The loops follow in the next frame, for whichever view is then current.</summary>
    public void ResumeAudio()
    {
        mPaused = mInternal = mExternal = false;
        foreach (SoundSource source in mAudioSources)
        {
            if (!source.Loops)
                source.Resume();
        }
        mRadioNextStartTime += TavoTime.SimulatedTime;
    }

    /// <summary>Starts an effect from its beginning, and notes it for the replay.</summary>
    public void PlaySource(ESource _source, float _gain)
    {
        // The volume follows the settings, but the note below keeps the bare gain, so a replay is
        // heard at the settings of its own time. After a reset mEffectsGain is 0 until
        // Process3DAudio runs.
        Source(_source).Volume = mEffectsGain * _gain;
        PlayFrom(Source(_source), 0);
        if (!TavoTime.InReplay)
            mEffectReplays.Add(new EffectReplayItem(TavoTime.SimulatedTime, _source, _gain));
    }

    protected override void OnCreated()
    {
        // Source uses the enum number as the index, so the ESource values must run from 0 without
        // gaps.
        mAudioSources = [.. Enum.GetValues<ESource>().Select(CreateSource)];
        mPlayedRadioClips = new bool[clips.clips.Length];
        mInitialized = true;
        ResetAudio();
    }

    protected override void OnFrame()
    {
        if (mPaused || Game.onboarding.active)
            return;

        Process3DAudio();
        // A replay takes its calls from PlayRecordedSounds, and the live queue must not start
        // others over them.
        if (TavoTime.InReplay || Approach.type == EGameType.ORBIT)
            return;

        ProcessRadioQueue();
        CallOut();
    }

    static void PlayFrom(SoundSource source, float seconds)
    {
        // An effect that is still sounding starts over, so two wheels touching in the same frame
        // are heard as one squeak.
        source.Stop();
        source.Position = seconds;
        source.Play();
    }

    SoundSource Source(ESource source) => mAudioSources[(int)source];

    /// <summary>
    /// A source without an entry starts with no clip, and IsWithin then keeps a replay from
    /// starting it.
    /// </summary>
    SoundSource CreateSource(ESource source) => Owner.Add(new SoundSource
    {
        Clip = kClipOfSource.TryGetValue(source, out TavoAudioClips.Clips clip) ? clips[clip] : null,
        Loops = mLoopingSources.Contains(source),
        BypassesListener = source == AUDIOSOURCE_RADIO,
    });

    void Process3DAudio()
    {
        radioSource.Volume = Settings.audio.voiceVolume * kRadioVolumePerPercent;
        // Must be set before an effect starts, since PlaySource and ReplaySource multiply by it.
        mEffectsGain = Settings.audio.effectVolume * kEffectGainPerPercent;
        if (TavoTime.InReplay)
            PlayRecordedSounds();
        else
            TriggerOneShots();
        MixContinuousSounds();
    }

    void TriggerOneShots()
    {
        SqueakOnContact(0, LandingGear.LeftMainGearWheelCollider);
        SqueakOnContact(1, LandingGear.RightMainGearWheelCollider);
        SqueakOnContact(2, LandingGear.NoseWheelCollider);
        PlayOnce(LandingGear.GearDeployed, ref mGearDeployed, AUDIOSOURCE_GEAR_DEPLOY_INSIDE, AUDIOSOURCE_GEAR_DEPLOY_OUTSIDE);
        PlayOnce(IsChuteDeployed(), ref mChuteDeployed, AUDIOSOURCE_CHUTE_DEPLOY_INSIDE, AUDIOSOURCE_CHUTE_DEPLOY_OUTSIDE);
        PlayOnce(LandingGear.ChuteJettisoned, ref mChuteJettisoned, AUDIOSOURCE_CHUTE_JETTISON_OUTSIDE);
    }

    /// <summary>
    /// The latch is the caller's own field, set in the first frame in which the condition holds. A
    /// condition that stays true starts nothing more until ResetAudio clears the latch.
    /// </summary>
    void PlayOnce(bool happened, ref bool played, params ReadOnlySpan<ESource> sources)
    {
        if (!happened || played)
            return;
        played = true;
        foreach (ESource source in sources)
            PlaySource(source, 1);
    }

    // Every wheel squeaks on the left main's sources.
    void SqueakOnContact(int index, UniversalWheel wheel)
    {
        if (!wheel.HasContact)
        {
            // Once armed, a wheel stays armed through the last 0.1 m of the descent. A bounce of
            // 0.05 m therefore stays silent, while one of 0.3 m arms it again.
            mSqueakArmed[index] |= wheel.GetAltitudeAboveGround() > kSqueakArmingHeight;
        }
        else if (mSqueakArmed[index])
        {
            mSqueakArmed[index] = false;
            // Taken at the wheel itself, so the vehicle's rotation counts too; positive means
            // sinking. It goes only into the log.
            float sinkRate = -mOrbiterImpl.orbiterRigidbody.VelocityAt(wheel.Transform.Position).Y;
            Log.Info($"[AUDIO] tire squeak wheel {index}, sink rate {sinkRate}");
            PlaySource(AUDIOSOURCE_TIRE_SQUEAK_MAIN_LEFT_INSIDE, 1);
            PlaySource(AUDIOSOURCE_TIRE_SQUEAK_MAIN_LEFT_OUTSIDE, 1);
        }
    }

    bool IsChuteDeployed() => TavoTime.SimulatedTime > LandingGear.Chute.DeploymentTime + LandingGear.DelayedDeployment;

    void StopAllPlayers()
    {
        // With calls still waiting, ProcessRadioQueue would find the radio idle and start the next
        // one.
        ClearRadioQueue();
        StopCurrentPlayers();
    }

    void StopCurrentPlayers()
    {
        foreach (SoundSource source in mAudioSources)
        {
            if (source.Loops)
                source.Volume = 0;
            else
                source.Stop();
        }
        // PlayRadioClip refuses the call named here, so one that was cut off has to be forgotten
        // before it can be asked for again.
        mRadioNowPlaying = TavoAudioClips.Clips.AUDIOCLIP_NO_SOUND;
    }
}
