using TAVO;
using Velmora.Engine.Audio;

// A replay is heard from lists of what was started during the flight, and when. They are not saved with it.
public partial class NewAudio
{
    readonly List<RadioReplayItem> mRadioReplays = [];
    readonly List<EffectReplayItem> mEffectReplays = [];

    /// <summary>The calls of this flight, in the order in which they were started.</summary>
    public IReadOnlyList<RadioReplayItem> RecordedCalls => mRadioReplays;

    public IReadOnlyList<EffectReplayItem> RecordedEffects => mEffectReplays;

    /// <summary>For a replay from a file, to which the last flight's sounds do not belong.</summary>
    public void ForgetRecordedSounds()
    {
        mRadioReplays.Clear();
        mEffectReplays.Clear();
    }

    void PlayRecordedSounds()
    {
        float now = TavoTime.SimulatedTime;
        int latest = mRadioReplays.Count - 1;
        while (latest >= 0 && mRadioReplays[latest].timestamp > now)
            latest--;
        if (latest >= 0)
            ReplayRadio(mRadioReplays[latest].clip, now - mRadioReplays[latest].timestamp);

        foreach (EffectReplayItem effect in mEffectReplays)
            ReplaySource(effect.source, now - effect.timestamp, effect.gain);
    }

    void ReplayRadio(TavoAudioClips.Clips _clip, float _timeOffset)
    {
        SoundClip call = clips[_clip];
        if (!IsWithin(call, _timeOffset) || (radioSource.IsPlaying && radioSource.Clip == call))
            return;
        radioSource.Clip = call;
        PlayFrom(radioSource, _timeOffset);
    }

    void ReplaySource(ESource _source, float _timeOffset, float _gain)
    {
        SoundSource source = Source(_source);
        source.Volume = mEffectsGain * _gain;
        if (!source.IsPlaying && IsWithin(source.Clip, _timeOffset))
            PlayFrom(source, _timeOffset);
    }

    static bool IsWithin(SoundClip? clip, float seconds) => seconds >= 0 && seconds < clip?.Length;

    /// <summary>The timestamp is simulated seconds.</summary>
    public readonly record struct RadioReplayItem(float timestamp, TavoAudioClips.Clips clip);

    /// <inheritdoc cref="RadioReplayItem"/>
    public readonly record struct EffectReplayItem(float timestamp, ESource source, float gain);
}
