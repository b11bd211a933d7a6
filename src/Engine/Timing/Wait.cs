namespace Velmora.Engine;

/// <summary>A wait that a routine can yield. One may be yielded any number of times.</summary>
public sealed class Wait
{
    Wait(float duration) => Duration = duration;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new(0);

    internal float Duration { get; }

    /// <summary>For a span of scaled time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds);
}
