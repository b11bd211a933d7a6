namespace Velmora.Engine;

/// <summary>The running program as components see it.</summary>
public static class Application
{
    public const string DataFolderVariable = "VELMORA_DATA";
    public const string ProductName = "Velmora";

    /// <summary>Raised when a host has destroyed its scene, for whatever keeps process-wide state to clear it.</summary>
    public static event Action? Stopped;

    public static string Version { get; internal set; } = "";

    /// <summary>The folder for everything that outlasts a run.</summary>
    public static string DataFolder { get; internal set; } = "";

    public static ISystemServices Services { get; internal set; } = new RecordedServices();

    /// <summary>Frames a second that a host with a window keeps to.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool QuitRequested { get; internal set; }

    /// <summary>The user's usual folder for application data, unless the environment names another.</summary>
    public static string UserDataFolder => Environment.GetEnvironmentVariable(DataFolderVariable) is { Length: > 0 } chosen
        ? Path.GetFullPath(chosen)
        : Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            ProductName);

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    internal static void RaiseStopped() => Stopped?.Invoke();
}
