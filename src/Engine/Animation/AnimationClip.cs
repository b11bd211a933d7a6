namespace Velmora.Engine.Animation;

/// <summary>Values that follow curves, and calls made at set times, over a span of seconds.</summary>
public sealed class AnimationClip(float duration)
{
    readonly List<(Action<float> Write, Curve Curve)> tracks = [];
    readonly List<(float Time, Action Call)> events = [];

    /// <summary>Without this the clip holds its last values.</summary>
    public bool Loops { get; init; }

    public AnimationClip Track(Action<float> write, Curve curve)
    {
        tracks.Add((write, curve));
        return this;
    }

    /// <summary>Adds a call, made whenever playing passes its time.</summary>
    public AnimationClip At(float time, Action call)
    {
        events.Add((time, call));
        return this;
    }

    /// <summary>Plays on from one time to a later one, both counted from the clip's first start.</summary>
    internal void Play(float from, float to)
    {
        foreach (var (write, curve) in tracks) write(curve.Evaluate(Loops ? to % duration : MathF.Min(to, duration)));
        foreach (var (time, call) in events)
        {
            float next = Loops ? time + MathF.Ceiling((from - time) / duration) * duration : time;
            if (from <= next && next < to) call();
        }
    }
}
