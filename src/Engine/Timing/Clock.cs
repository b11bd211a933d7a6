namespace Velmora.Engine;

/// <summary>The game's clocks, in seconds. All but <see cref="RealTime"/> and the date stand still within a frame.</summary>
public static class Clock
{
    /// <summary>Longer frames count as this long, so that one stall does not bring an avalanche of fixed steps.</summary>
    public const float LongestFrame = 1f / 3;

    /// <summary>Keeps rounding from putting off a step that falls exactly on a frame.</summary>
    const double StepTolerance = 1e-6;

    static ITimeSource source = new SystemTime();
    static double origin, scaled, unscaled, stepped;
    static float frameTime;

    public static float FixedStep { get; set; } = 1f / 60;
    public static float TimeScale { get; set; } = 1;
    public static int FrameCount { get; private set; }
    public static bool InFixedStep { get; private set; }

    /// <summary>Scaled time since the start; inside a fixed step, the time of that step.</summary>
    public static float Time => (float)(InFixedStep ? stepped : scaled);

    /// <summary>Scaled time since the last frame; inside a fixed step, the step.</summary>
    public static float DeltaTime => InFixedStep ? FixedStep : frameTime;

    public static float UnscaledTime => (float)unscaled;
    public static float UnscaledDeltaTime { get; private set; }
    public static float RealTime => (float)(source.Seconds - origin);
    public static DateTime UtcNow => source.UtcNow;

    internal static double ExactTime => scaled;

    internal static void Reset(ITimeSource time)
    {
        (source, origin) = (time, time.Seconds);
        (scaled, unscaled, stepped, frameTime, UnscaledDeltaTime) = (0, 0, 0, 0, 0);
        (FixedStep, TimeScale, FrameCount, InFixedStep) = (1f / 60, 1, 0, false);
    }

    internal static void BeginFrame()
    {
        double now = source.Seconds - origin;
        UnscaledDeltaTime = (float)(now - unscaled);
        unscaled = now;
        frameTime = MathF.Min(UnscaledDeltaTime, LongestFrame) * TimeScale;
        scaled += frameTime;
        FrameCount++;
    }

    /// <summary>Enters the next fixed step if one is due by this frame's time.</summary>
    internal static bool NextFixedStep()
    {
        InFixedStep = stepped + FixedStep <= scaled + StepTolerance;
        if (InFixedStep) stepped += FixedStep;
        return InFixedStep;
    }
}
