namespace TAVO;

/// <summary>The simulated clock. Only physics steps and replay playback move it.</summary>
public static class TavoTime
{
    /// <summary>Seconds since the flight was prepared, the warm-up included.</summary>
    public static float SimulatedTime { get; set; }

    public static bool InReplay { get; set; }

    public static float RealTime => Clock.UnscaledTime;
}
