using TAVO;
using Clips = TavoAudioClips.Clips;

// The radio plays one call at a time, and each call once a flight.
public partial class NewAudio
{
    /// <summary>
    /// What becomes of a call while the radio is busy. A refused call may be asked for again; a dropped one is lost.
    /// </summary>
    public enum EQueueMode
    {
        /// <summary>It interrupts; the waiting calls follow it.</summary>
        NOW,

        /// <summary>The waiting calls are dropped, and it waits alone.</summary>
        NEXT,

        /// <summary>It is refused.</summary>
        IF_IDLE,

        /// <summary>It waits if no more than so many calls are waiting.</summary>
        QUEUE_0, QUEUE_1, QUEUE_2, QUEUE_3, QUEUE_4,

        /// <summary>As <see cref="QUEUE_0"/>, but refused before the first call and just after any other was accepted.</summary>
        IF_SILENT,

        /// <summary>As <see cref="QUEUE_0"/>.</summary>
        REPLAY,
    }

    /// <summary>Seconds after a call in which <see cref="EQueueMode.IF_SILENT"/> is refused.</summary>
    const float kShortestGap = 8f / 60, kLongestGap = 15f / 60;

    /// <summary>A ring, written at the index and read at the position.</summary>
    readonly Clips[] mRadioQueue = new Clips[8];

    int mRadioQueueIndex, mRadioQueuePosition;
    bool[] mPlayedRadioClips = [];
    Clips mRadioNowPlaying;

    /// <summary>Simulated seconds; counted from the pause while paused.</summary>
    float mRadioNextStartTime;

    int mRadioQueueSize => mRadioQueueIndex - mRadioQueuePosition;

    internal void PlayRadioClip(Clips _clip, EQueueMode _queueMode)
    {
        if (_clip == mRadioNowPlaying || mPlayedRadioClips[(int)_clip])
            return;

        if (_queueMode == EQueueMode.NOW)
            radioSource.Stop();
        else if (_queueMode == EQueueMode.NEXT)
            ClearRadioQueue();
        if (!Accepts(_queueMode))
            return;

        mPlayedRadioClips[(int)_clip] = true;
        if (radioSource.IsPlaying)
            AddToRadioQueue(_clip);
        else
            PlayRadioClip(_clip);
        StartGap();
    }

    bool Accepts(EQueueMode mode) => mode switch
    {
        EQueueMode.IF_SILENT when mRadioNextStartTime == 0 || mRadioNextStartTime > TavoTime.SimulatedTime => false,
        _ when !radioSource.IsPlaying => true,
        EQueueMode.IF_IDLE => false,
        >= EQueueMode.QUEUE_0 and <= EQueueMode.QUEUE_4 => mRadioQueueSize <= mode - EQueueMode.QUEUE_0,
        _ => mRadioQueueSize == 0,
    };

    void PlayRadioClip(Clips _clip)
    {
        radioSource.Clip = clips[_clip];
        PlayFrom(radioSource, 0);
        mRadioNowPlaying = _clip;
        if (!TavoTime.InReplay)
            mRadioReplays.Add(new RadioReplayItem(TavoTime.SimulatedTime, _clip));
    }

    internal void ProcessRadioQueue()
    {
        if (mRadioQueueSize == 0 || radioSource.IsPlaying)
            return;
        PlayRadioClip(GetNextFromRadioQueue());
        StartGap();
    }

    void StartGap() => mRadioNextStartTime = TavoTime.SimulatedTime + Dice.Range(kShortestGap, kLongestGap);

    void AddToRadioQueue(Clips _clip)
    {
        if (mRadioQueueSize < mRadioQueue.Length)
            mRadioQueue[mRadioQueueIndex++ % mRadioQueue.Length] = _clip;
    }

    Clips GetNextFromRadioQueue()
    {
        if (mRadioQueueSize > 0)
            return mRadioQueue[mRadioQueuePosition++ % mRadioQueue.Length];
        Log.Warning("[AUDIO] Error: tried to pop from empty radioQueue");
        return Clips.AUDIOCLIP_NO_SOUND;
    }

    void ClearRadioQueue() => mRadioQueueIndex = mRadioQueuePosition = 0;

    void ResetRadio()
    {
        Array.Clear(mPlayedRadioClips);
        mRadioNextStartTime = 0;
    }
}
