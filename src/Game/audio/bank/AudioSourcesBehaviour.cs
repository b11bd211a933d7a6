/*
 * Turns a request for a clip into sound on the sources that the clip's annotation names. Play
 * without arguments fills in the sources and must come first; a request then finds its sources
 * through AFH, starts a looping one if it is idle, and hands any other to its Channel. The Channel
 * plays, queues or drops the clip, and OnFrame starts waiting clips as the sources fall silent.
 * Sources and clips are public fields found by name through reflection.
 */
using System.Reflection;
using TAVO.Audio.Factory;
using TAVO.Audio.Setup;
using Velmora.Engine.Audio;

namespace TAVO.Audio;

/// <summary>
/// A bank of sources and clips laid out by the annotated vocabulary. A one-shot clip plays once on each of its sources until
/// the bank is reset. It is independent of <see cref="NewAudio"/>, which makes the sound of a flight.
/// </summary>
public partial class AudioSourcesBehaviour : SceneBehaviour
{
    const string kRadio = "Radio", kInside = "Inside", kOutside = "Outside";
    const int kLongestRadioQueue = 3;

    public SoundListener? ListenerRadio, ListenerInside, ListenerOutside;

    /// <summary>
    /// Indexed by the number of the source. Enum.GetValues sorts by value, so this holds as long as
    /// EAudioSources counts up from 0 without gaps or duplicates.
    /// </summary>
    readonly Channel[] mChannels;

    public AudioSourcesBehaviour() =>
        mChannels = [.. Enum.GetValues<EAudioSources>().Select(source => new Channel(this, source))];

    /// <summary>Sets the sources up. It must come before any clip is played.</summary>
    public void Play()
    {
        foreach (Channel channel in mChannels)
            channel.SetUp();
    }

    public void Play(EAudioClips _collection, EAudioPriority _queue, int _prio = 0) => Request(_collection, _queue, _prio);

    public void Play(ERadioClips _collection, EAudioPriority _queue, int _prio = 0) => Request(_collection, _queue, _prio);

    public void Pause()
    {
        foreach (Channel channel in mChannels)
            channel.Source.Pause();
    }

    /// <summary>Lets every clip play again. Nothing is stopped.</summary>
    public void Reset()
    {
        foreach (Channel channel in mChannels)
            channel.Forget();
    }

    public void Enable(string _tag) => SetAudible(_tag, true);
    public void EnableRadio() => Enable(kRadio);
    public void EnableInside() => Enable(kInside);
    public void EnableOutside() => Enable(kOutside);

    public void Disable(string _tag) => SetAudible(_tag, false);
    public void DisableRadio() => Disable(kRadio);
    public void DisableInside() => Disable(kInside);
    public void DisableOutside() => Disable(kOutside);

    protected override void OnFrame()
    {
        foreach (Channel channel in mChannels)
            channel.StartNextWaiting();
    }

    /// <summary>
    /// GetField without flags finds public fields only. A name without a field gives null here and
    /// fails at its first use.
    /// </summary>
    static FieldInfo Member(string name) => typeof(AudioSourcesBehaviour).GetField(name)!;

    /// <summary>
    /// WindLoop is looked up as the field ClipsWindLoop. The first element is the one used, so an
    /// empty array throws.
    /// </summary>
    SoundClip? ClipOf(object clip) => ((SoundClip?[])Member($"Clips{clip}").GetValue(this)!)[0];

    void Request(Enum clip, EAudioPriority mode, int priority)
    {
        // A number outside the enum, which a stored replay could hold, is dropped before the
        // annotations are searched.
        if (!Enum.IsDefined(clip.GetType(), clip))
            return;
        foreach (EAudioSources source in AFH.GetSourceForClip(clip).Cast<EAudioSources>())
        {
            Channel channel = mChannels[(int)source];
            // A loop plays the clip that its source already holds, so mode and priority have no
            // say, and a repeated request does not restart it.
            if (!AFH.IsLoop(source))
                channel.PlayOnce(clip, mode, priority);
            else if (!channel.Source.IsPlaying)
                channel.Source.Play();
        }
    }

    void SetAudible(string tag, bool audible)
    {
        // An unknown tag throws before anything has changed.
        SoundListener? listener = tag switch
        {
            kRadio => ListenerRadio,
            kInside => ListenerInside,
            kOutside => ListenerOutside,
            _ => throw new ArgumentException("Invalid Audio Tag selected"),
        };
        foreach (Channel channel in mChannels.Where(channel => channel.HasTag(tag)))
            channel.Source.Muted = !audible;
        listener?.enabled = audible;
    }

    /// <summary>One source, with the clips that it has played and those that wait for it.</summary>
    sealed class Channel(AudioSourcesBehaviour bank, EAudioSources id)
    {
        readonly FieldInfo mSourceField = Member($"Source{id}");
        readonly List<SoundClip?> mSourcePlayed = [], mSourceQueue = [];

        public SoundSource Source => (SoundSource)mSourceField.GetValue(bank)!;

        public bool HasTag(string tag) => AFH.GetTags(id)?.Contains(tag) == true;

        public void SetUp()
        {
            // A source already assigned to the field is kept.
            mSourceField.SetValue(bank, mSourceField.GetValue(bank) ?? bank.Owner.Add<SoundSource>());
            (Source.Loops, Source.Volume) = (AFH.IsLoop(id), AFH.Volume(id));
            if (AFH.GetDefaultClip(id) is { } clip)
                Source.Clip = bank.ClipOf(clip);
            // Starting comes last, because the clip, loop and volume must be in place by then.
            if (AFH.IsAuto(id))
                Source.Play();
        }

        /// <summary>
        /// Waiting clips go too, so one that was accepted but not yet heard does not start after a
        /// reset.
        /// </summary>
        public void Forget()
        {
            mSourcePlayed.Clear();
            mSourceQueue.Clear();
        }

        /// <summary>
        /// A clip is marked as played once it has started or been accepted to wait. One dropped on
        /// a busy source stays unmarked, so a later request for it can still succeed.
        /// </summary>
        public void PlayOnce(Enum name, EAudioPriority mode, int priority)
        {
            SoundClip? clip = bank.ClipOf(name);
            if (mSourcePlayed.Contains(clip))
                return;

            if (!Source.IsPlaying)
            {
                Source.PlayOneShotExtension(clip);
                // This runs per source: GearDeploy on two idle sources adds two entries, and on
                // replay the second is turned away as already played.
                AudioReplayFrame.Add(name, mode, priority);
            }
            else if (!AcceptWhileBusy(clip, mode))
            {
                return;
            }
            mSourcePlayed.Add(clip);
        }

        public void StartNextWaiting()
        {
            if (mSourceQueue.Count == 0 || Source.IsPlaying)
                return;

            Start(mSourceQueue[0]);
            mSourceQueue.RemoveAt(0);
            // The oldest are kept. With six waiting, one starts, five remain, and the two at
            // indexes 3 and 4 are cut.
            if (id == EAudioSources.Radio && mSourceQueue.Count > kLongestRadioQueue)
                mSourceQueue.RemoveRange(kLongestRadioQueue, mSourceQueue.Count - kLongestRadioQueue);
        }

        bool AcceptWhileBusy(SoundClip? clip, EAudioPriority mode)
        {
            if (mode is not (EAudioPriority.Now or EAudioPriority.Next or EAudioPriority.Queue))
                return false;

            // Clips cleared here remain marked as played, so they stay silent until the bank is
            // reset.
            if (mode != EAudioPriority.Queue)
                mSourceQueue.Clear();
            if (mode == EAudioPriority.Now)
                Start(clip);
            else
                mSourceQueue.Add(clip);
            return true;
        }

        void Start(SoundClip? clip)
        {
            Source.Stop();
            Source.Clip = clip;
            if (id == EAudioSources.Radio)
                Source.PlayExtension();
            else
                Source.Play();
        }
    }
}
