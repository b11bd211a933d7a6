namespace Velmora.Engine;

/// <summary>The log. It may be written from any thread; listeners are called one at a time.</summary>
public static class Log
{
    static readonly Lock gate = new();

    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new(LogKind.Info, message));

    public static void Warning(string message) => Write(new(LogKind.Warning, message));

    public static void Error(string message) => Write(new(LogKind.Error, message));

    public static void Exception(Exception exception)
    {
        string cause = exception.InnerException is { } inner ? $"\ncaused by {inner}" : "";
        Write(new(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace + cause));
    }

    static void Write(LogEntry entry)
    {
        lock (gate) Written?.Invoke(entry);
    }
}
