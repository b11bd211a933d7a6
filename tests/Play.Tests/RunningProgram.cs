/*
 * Runs the program as a child process with a temporary data folder and gathers the lines of its
 * error stream in a queue. A test calls Start once, then WaitForLog or ExitCode, and Dispose ends
 * the process and deletes the folder. The stream's callback fills the queue on another thread
 * while the test reads it, which is why the queue is a concurrent one.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velmora.Play.Tests;

/// <summary>The real program with an empty profile, watched through its log.</summary>
sealed class RunningProgram : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly Process process = new();
    /// <summary>
    /// Killing a process that was never started throws, so Dispose asks this first.
    /// </summary>
    bool hasStarted;
    /// <summary>
    /// How many lines of Output have been searched; the next wait goes on from there.
    /// </summary>
    int linesRead;

    public DirectoryInfo DataFolder { get; } = Directory.CreateTempSubdirectory("velmora-");
    public ConcurrentQueue<string> Output { get; } = [];
    public int Id => process.Id;

    public void Dispose()
    {
        if (hasStarted)
        {
            process.Kill();
            // The folder is deleted only after the process has gone, since it could still be
            // writing there.
            process.WaitForExit();
        }
        process.Dispose();
        DataFolder.Delete(recursive: true);
    }

    public void Start(string? display, params (string Name, string Value)[] variables)
    {
        // A test run in the background would otherwise hand down its deafness to Ctrl+C.
        process.StartInfo = new ProcessStartInfo("env", ["--default-signal", Path.Combine(AppContext.BaseDirectory, "Velmora")])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = "none",
                ["SDL_VIDEO_DRIVER"] = null,
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["LIBGL_ALWAYS_SOFTWARE"] = "1",
                [Application.DataFolderVariable] = DataFolder.FullName,
            },
        };
        // Set after the defaults above, so a test can override any of them.
        foreach (var (name, value) in variables) process.StartInfo.Environment[name] = value;
        process.ErrorDataReceived += (_, line) =>
        {
            // A null line marks the end of the stream and is no output.
            if (line.Data is not null) Output.Enqueue(line.Data);
        };
        hasStarted = process.Start();
        process.BeginErrorReadLine();
    }

    /// <summary>Waits for a line after the one last waited for.</summary>
    /// <param name="nudge">Repeated until then, as a player clicks again when a menu was still sliding.</param>
    public void WaitForLog(string text, Action? nudge = null)
    {
        // Looks for up to 1.5 seconds at a time, and nudges after each look that finds nothing.
        for (var waited = Stopwatch.StartNew(); !SpinWait.SpinUntil(() => HasLogged(text), TimeSpan.FromSeconds(1.5));)
        {
            if (waited.Elapsed > Patience || process.HasExited)
                Assert.Fail($"No \"{text}\" in:\n{string.Join('\n', Output.TakeLast(40))}");
            nudge?.Invoke();
        }
    }

    public int ExitCode()
    {
        Assert.True(process.WaitForExit(Patience), "The program is still running.");
        // The wait with a time limit can return before the redirected stream has been read to its
        // end; this one also waits for that, so Output is complete.
        process.WaitForExit();
        return process.ExitCode;
    }

    bool HasLogged(string text)
    {
        foreach (string line in Output.Skip(linesRead))
        {
            // Counted before the comparison, so the matching line is used up and the next wait
            // starts after it.
            linesRead++;
            if (line.Contains(text)) return true;
        }
        return false;
    }
}
