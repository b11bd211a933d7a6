using System.Diagnostics;

namespace Velmora.Workbench.Monkeying;

/// <summary>
/// A workbench process that plays races one after another, each on a fresh host, as it is asked on its standard input.
/// Reaching a screen from a fresh game takes seconds, so one process serves many races; one process serves one at a time,
/// since the engine's state is process-wide.
/// </summary>
public sealed class RaceWorker : IDisposable
{
    const string Answer = "race> ", Discover = "repertoire", Play = "play";

    /// <summary>Longer than the slowest race (a dive to the debrief, then the recovery time) could take on a busy machine.</summary>
    static readonly TimeSpan LongestRace = TimeSpan.FromMinutes(10);

    static string Workbench => Path.Combine(
        AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Workbench.exe" : "Workbench");

    Process? process;
    readonly Queue<string> lastErrors = [];

    /// <summary>The requests on offer at a screen, discovered there.</summary>
    public string[] Repertoire(string screen) =>
        Ask($"{Discover}\t{screen}") is { } answer ? answer.Split('\t') : throw new InvalidOperationException(
            $"The worker could not reach {screen}: {string.Join(" | ", lastErrors)}");

    public RaceOutcome Run(Race race) => Ask($"{Play}\t{race.Encode()}") is { } answer
        ? RaceOutcome.Decode(answer)
        : new(false, "unknown", $"the worker ended without an answer: {string.Join(" | ", lastErrors)}");

    /// <summary>Null when the process died or hung, which ends it; the next question starts another.</summary>
    string? Ask(string question)
    {
        process ??= Start();
        process.StandardInput.WriteLine(question);
        process.StandardInput.Flush();
        var reading = ReadAnswer(process);
        if (reading.Wait(LongestRace) && reading.Result is { } answer) return answer;
        Dispose();
        return null;
    }

    static async Task<string?> ReadAnswer(Process process)
    {
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith(Answer, StringComparison.Ordinal)) return line[Answer.Length..];
        }
        return null;
    }

    Process Start()
    {
        ProcessStartInfo start = new(Workbench, ["races", "--serve"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var started = Process.Start(start)!;
        started.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not { } text) return;
            lock (lastErrors)
            {
                lastErrors.Enqueue(text);
                if (lastErrors.Count > 3) lastErrors.Dequeue();
            }
        };
        started.BeginErrorReadLine();
        return started;
    }

    public void Dispose()
    {
        if (process is null) return;
        if (!process.HasExited)
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(TimeSpan.FromSeconds(5))) process.Kill();
        }
        process.Dispose();
        process = null;
    }

    /// <summary>The worker's side: answers each question on its own line until its input ends.</summary>
    public static int Serve(TextReader questions, TextWriter answers)
    {
        while (questions.ReadLine() is { } question)
        {
            string[] parts = question.Split('\t', 2);
            string answer = parts[0] == Discover
                ? string.Join('\t', RacePlayer.Repertoire(parts[1]))
                : RacePlayer.Play(Race.Decode(parts[1])).Encode();
            answers.WriteLine(Answer + answer);
            answers.Flush();
        }
        return 0;
    }
}
