namespace Velmora.Engine;

/// <summary>A host without a window, whose clock is stepped by hand. A run with one seed repeats exactly.</summary>
public class HeadlessHost : Host
{
    readonly ManualTime time;

    public HeadlessHost(HostOptions? options = null) : this(options ??= new(), new ManualTime(options.StartDate), Listening([])) { }

    HeadlessHost(HostOptions options, ManualTime time, List<LogEntry> logged) : base(options, time) =>
        (this.time, Logged) = (time, logged);

    /// <summary>Seconds that each frame takes.</summary>
    public float FrameTime { get; set; } = 1f / 60;

    /// <summary>All that was logged since the host started.</summary>
    public List<LogEntry> Logged { get; }

    public IEnumerable<LogEntry> Errors => Logged.Where(entry => entry.IsError);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            time.Advance(FrameTime);
            RunFrame();
        }
    }

    public void StepSeconds(float seconds) => Step(Scalar.RoundToInt(seconds / FrameTime));

    /// <summary>Calls the fixed-step handlers without frames between them and with the clock standing still, to measure them.</summary>
    public void StepPhysicsAlone(int steps)
    {
        for (int i = 0; i < steps; i++) Lifecycle.Run(Handler.FixedStep);
    }

    /// <summary>Steps until the condition holds, and throws if that takes more than the given time on the game's clock.</summary>
    public void StepUntil(Func<bool> condition, float withinSeconds = 60)
    {
        for (double end = time.Seconds + withinSeconds; !condition(); Step())
        {
            if (time.Seconds > end) throw new TimeoutException($"Still waiting after {withinSeconds} s. {Errors.FirstOrDefault()}");
        }
    }

    protected override void ReleaseDevices() => Log.Written -= Logged.Add;

    /// <summary>Runs ahead of the base constructor, so as to hear what starting the engine logs.</summary>
    static List<LogEntry> Listening(List<LogEntry> logged)
    {
        Log.Written += logged.Add;
        return logged;
    }
}
