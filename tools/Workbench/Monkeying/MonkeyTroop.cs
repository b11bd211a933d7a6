using System.Diagnostics;
using System.Globalization;

namespace Velmora.Workbench.Monkeying;

/// <summary>
/// Plays many seeds side by side, each in a process of its own, since a game holds the engine's one scene and clock.
/// </summary>
public static class MonkeyTroop
{
    /// <summary>What one game of an hour needs at its peak, with room to spare.</summary>
    const long BytesPerGame = 1L << 30;

    /// <summary>Leaves a core to the machine, unless <c>VELMORA_MONKEY_JOBS</c> says how many games a shared machine takes.</summary>
    public static int DefaultJobs =>
        int.TryParse(Environment.GetEnvironmentVariable("VELMORA_MONKEY_JOBS"), out int chosen) && chosen > 0
            ? chosen
            : (int)Math.Clamp(
                Math.Min(Environment.ProcessorCount - 1, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerGame), 1, 64);

    /// <summary>The workbench's own program, which a test that calls this has beside it too.</summary>
    static string Workbench => Path.Combine(
        AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Workbench.exe" : "Workbench");

    /// <summary>"1-1000", "7" or "3,5,10-12".</summary>
    public static int[] ParseRange(string text) =>
    [
        .. text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).SelectMany(part =>
        {
            string[] ends = part.Split('-', 2);
            int first = int.Parse(ends[0], CultureInfo.InvariantCulture);
            int last = ends.Length == 2 ? int.Parse(ends[1], CultureInfo.InvariantCulture) : first;
            if (last < first) throw new FormatException($"The range {part} runs backwards.");
            return Enumerable.Range(first, last - first + 1);
        }).Distinct(),
    ];

    /// <summary>Prints a line for each failure as it comes and a summary at the end. True when every seed passed.</summary>
    public static bool Play(int[] seeds, float minutes, int jobs, TextWriter output)
    {
        jobs = jobs > 0 ? jobs : DefaultJobs;
        var clock = Stopwatch.StartNew();
        List<(int Seed, string Fault)> failures = [];
        Parallel.ForEach(seeds, new ParallelOptions { MaxDegreeOfParallelism = jobs }, seed =>
        {
            if (PlayOne(seed, minutes) is not { } fault) return;
            lock (failures)
            {
                failures.Add((seed, fault));
                output.WriteLine(fault);
            }
        });
        output.WriteLine(
            $"{seeds.Length - failures.Count} of {seeds.Length} seeds passed, {seeds.Length * minutes / 60:0.#} hours of play"
            + $" in {clock.Elapsed.TotalMinutes:0.#} minutes, {jobs} at once."
            + (failures.Count == 0 ? "" : $" Failed: {string.Join(' ', failures.Select(failure => failure.Seed).Order())}."));
        return failures.Count == 0;
    }

    /// <summary>The line that tells why the seed failed, or null when it passed.</summary>
    static string? PlayOne(int seed, float minutes)
    {
        ProcessStartInfo start = new(Workbench)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[] { "monkey", "--seed", $"{seed}", "--minutes", minutes.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(argument);

        using Process game = Process.Start(start)!;
        Task<string> errors = game.StandardError.ReadToEndAsync();
        string[] lines = game.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        game.WaitForExit();
        if (game.ExitCode == 0) return null;
        string last = lines.LastOrDefault(line => line.StartsWith("Seed ", StringComparison.Ordinal))
            ?? $"Seed {seed} failed: the game ended with code {game.ExitCode}: {errors.Result.Trim().Split('\n').FirstOrDefault()}";
        return $"{last} (last input: {lines.Reverse().Skip(1).FirstOrDefault()?.Trim()})";
    }
}
