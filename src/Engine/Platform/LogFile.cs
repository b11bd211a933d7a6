/*
 * Each log entry gets a time stamp and goes to standard error first, so it shows there even when
 * the file fails.
 */
namespace Velmora.Engine;

/// <summary>Copies the log to standard error and to a file, for as long as it exists.</summary>
public sealed class LogFile : IDisposable
{
    StreamWriter? file;

    public LogFile(string path)
    {
        // Subscribing before opening lets a failure to open reach standard error through Write.
        Log.Written += Write;
        Attempt(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            file = new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, 0)) { AutoFlush = true };
        });
    }

    public void Dispose()
    {
        Log.Written -= Write;
        file?.Dispose();
    }

    void Write(LogEntry entry)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} {entry}";
        Console.Error.WriteLine(line);
        Attempt(() => file?.WriteLine(line));
    }

    void Attempt(Action access)
    {
        try
        {
            access();
        }
        catch (Exception failure) when (failure.IsFileFailure)
        {
            // Cleared before the warning, which re-enters Write on this thread and would otherwise
            // try the failed file again.
            file = null;
            Log.Warning($"The log file cannot be written: {failure.Message}");
        }
    }
}
