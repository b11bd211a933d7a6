namespace TAVO.Audio;

/// <summary>What becomes of a clip whose source is busy. On an idle source every clip starts at once.</summary>
public enum EAudioPriority
{
    /// <summary>It is dropped.</summary>
    Idle,

    /// <summary>It interrupts, and the waiting clips are dropped.</summary>
    Now,

    /// <summary>It waits alone: the waiting clips are dropped.</summary>
    Next,

    /// <summary>It waits its turn.</summary>
    Queue,

    /// <summary>It is dropped.</summary>
    Repeat,
}
