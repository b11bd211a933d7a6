using System.Text;

/// <summary>Keeps the main thread's latest log messages for the feedback mail.</summary>
public sealed class QVLog : SceneBehaviour
{
    const int maxLog = 512;

    static readonly List<LogEntry> log = [];
    static int logCount;

    readonly int mMainThread = Environment.CurrentManagedThreadId;

    static QVLog() => Application.Stopped += () =>
    {
        log.Clear();
        logCount = 0;
    };

    public readonly record struct LogEntry(int frame, LogKind type, string message, string? stackTrace);

    /// <summary>Oldest first.</summary>
    public static void GetLog(StringBuilder stringBuilder)
    {
        foreach (var entry in log)
        {
            stringBuilder.AppendLine($"{entry.frame}: {NameOf(entry.type)}: {entry.message}");
            if (entry.stackTrace is not null)
                stringBuilder.AppendLine(entry.stackTrace);
        }
    }

    /// <summary>A plain message is a log line; the other kinds go by their own names.</summary>
    static string NameOf(LogKind type) => type == LogKind.Info ? "Log" : type.ToString();

    /// <summary>The log holds up to <see cref="maxLog"/> entries before this one.</summary>
    public void LogMesage(string logString, string stackTrace, LogKind type)
    {
        log.Add(new LogEntry(Clock.FrameCount, type, logString, type is LogKind.Error or LogKind.Exception ? stackTrace : null));
        if (logCount++ > maxLog)
            log.RemoveAt(0);
    }

    protected override void OnCreated() => Log.Written += OnWritten;

    protected override void OnDestroyed() => Log.Written -= OnWritten;

    void OnWritten(Velmora.Engine.LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId == mMainThread)
            LogMesage(entry.Message, entry.Kind == LogKind.Error ? Environment.StackTrace : entry.StackTrace, entry.Kind);
    }
}
