/*
 * Records the clips that the bank starts and plays them back. Channel.PlayOnce adds an entry when
 * it starts a clip on an idle source, and Collect packs the entries into a frame and empties the
 * shared list. Playing a frame sends its entries through the bank's ordinary Play methods, so the
 * play-once rule applies to them again.
 */
using TAVO.Audio.Setup;

namespace TAVO.Audio;

public partial class AudioSourcesBehaviour
{
    /// <summary>One request for a clip. Its fields are those of the replay file.</summary>
    [Serializable]
    public struct AudioReplayEntry
    {
        public enum ClipType { AUDIO, RADIO }

        public ClipType mClipType;
        public int mClip;
        public EAudioPriority Queue;
        public int Priority;

        public object Value
        {
            // The clip is kept as its number, so a member inserted in the middle of either enum
            // changes what stored replays play. Null throws like a wrong type.
            set => (mClipType, mClip) = value switch
            {
                EAudioClips effect => (ClipType.AUDIO, (int)effect),
                ERadioClips call => (ClipType.RADIO, (int)call),
                _ => throw new ArgumentException(
                    $"Expecting Setup.EAudioClips or Setup.ERadioClips, got {value?.GetType().Name}"),
            };
        }
    }

    /// <summary>The requests of one replay frame, in order.</summary>
    [Serializable]
    public struct AudioReplayFrame
    {
        /// <summary>
        /// One list serves all banks, so an entry does not tell which bank it came from.
        /// </summary>
        static readonly List<AudioReplayEntry> mEntries = [];

        public AudioReplayEntry[]? Entries;

        public static void Add(object _value, EAudioPriority _queue, int _prio) =>
            mEntries.Add(new AudioReplayEntry { Value = _value, Queue = _queue, Priority = _prio });

        /// <summary>Takes what was added since the last call.</summary>
        public static AudioReplayFrame Collect()
        {
            var frame = new AudioReplayFrame { Entries = [.. mEntries] };
            mEntries.Clear();
            return frame;
        }

        public readonly void Play(AudioSourcesBehaviour _b)
        {
            // A default frame has null Entries and plays nothing.
            foreach (AudioReplayEntry entry in Entries ?? [])
            {
                if (entry.mClipType == AudioReplayEntry.ClipType.RADIO)
                    _b.Play((ERadioClips)entry.mClip, entry.Queue, entry.Priority);
                else if (entry.mClipType == AudioReplayEntry.ClipType.AUDIO)
                    _b.Play((EAudioClips)entry.mClip, entry.Queue, entry.Priority);
            }
        }
    }
}
