/*
 * Runs the measurements one after another, gathering rows for a printed table and a few medians
 * for a JSON line. The physics step runs in this process; Measure starts the workbench again for
 * each other figure, and StartSeconds starts the game itself. Peak memory and logged errors are
 * carried along from the child measurements and reported at the end. Progress goes to standard
 * error, so standard output ends with the JSON.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Velmora.Workbench.Benchmarks;

/// <summary>
/// Measures the game in one run: the physics step under the benchmark runner, then each view, the replay of a full
/// approach and the start of the real program in processes of their own. Prints a table, and last the medians as one
/// line of JSON.
/// </summary>
static class BenchCommand
{
    /// <summary>The built program, which lies beside this one in the build's output.</summary>
    static readonly string Program = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Velmora", "release",
        OperatingSystem.IsWindows() ? "Velmora.exe" : "Velmora"));

    /// <summary>What the title logs when its clock starts, after the wait for an even frame rate.</summary>
    const string TitleBegins = "[TitleSequence] starting audio";

    /// <summary>How many times the program is started for the median of its start.</summary>
    const int Starts = 5;

    public static Command Create()
    {
        var command = new Command("bench", "Times the game's hot paths and views, and counts what they allocate.");
        command.SetAction(_ => Run());
        return command;
    }

    /// <summary>
    /// Returns 0 only if no errors were logged. A missed target is marked in the table but does not
    /// change the exit code, and a failed measurement throws, which ends the run before anything is
    /// printed.
    /// </summary>
    static int Run()
    {
        // Checked first, since the start is timed last, after some minutes of other measures.
        if (!File.Exists(Program))
        {
            Console.Error.WriteLine(
                "bench times the start of the game's program, which is not built: run `dotnet build src/Velmora -c Release`.");
            return 1;
        }

        var rows = new List<Row>();
        // Besides returning the median, the call adds its own two rows, which therefore head the
        // table.
        var json = new JsonObject { ["stepMicroseconds"] = Round(PhysicsStepMicroseconds(rows)) };

        var headless = Measure("headless");
        rows.Add(new("frame without drawing", headless["cpuFrameMs"], "ms", 2));
        // A null target means that the figure is shown without a verdict.
        rows.Add(new("frame without drawing, first flight", headless["firstCpuFrameMs"], "ms", null));
        rows.Add(new("allocated a frame in flight", headless["bytesPerFrame"], "bytes", 2048));
        rows.Add(new("generation-2 collections in flight", headless["generation2Collections"], "", 0));
        json["cpuFrameMs"] = Round(headless["cpuFrameMs"]);
        json["firstCpuFrameMs"] = Round(headless["firstCpuFrameMs"]);
        json["bytesPerFrame"] = Round(headless["bytesPerFrame"]);

        var baseline = Measure("baseline");
        rows.Add(new("one textured full-window pass", baseline["baselineMs"], "ms", null));
        json["baselineMs"] = Round(baseline["baselineMs"]);

        var frames = new JsonObject();
        // The greatest of the child processes' peaks; neither this process nor the started game
        // counts towards it.
        double peak = Math.Max(headless["peakMegabytes"], baseline["peakMegabytes"]);
        int errors = 0;
        foreach (var (view, _) in Measures.Views)
        {
            var drawn = Measure(view);
            rows.Add(new($"{view}: frame", drawn["frameMs"], "ms", 33));
            // A ratio, so a worst frame of 50 ms over a median of 20 gives 2.5 and passes. The
            // menu is shown without a target.
            rows.Add(new($"{view}: worst frame over median", drawn["worstFrameMs"] / drawn["frameMs"], "x", view == "menu" ? null : 3));
            frames[view] = Round(drawn["frameMs"]);
            peak = Math.Max(peak, drawn["peakMegabytes"]);
            errors += (int)drawn["errors"];
        }
        json["frameMs"] = frames;

        var restarts = Measure("restarts");
        // The names are also the stems of the keys that the child prints, such as
        // managedMegabytesAfter2, so they must match its output.
        foreach (string figure in new[] { "managedMegabytes", "workingSetMegabytes", "graphicsObjects" })
        {
            rows.Add(new($"{figure} after 2 restarts", restarts[$"{figure}After2"], "", null));
            rows.Add(new($"{figure} after 20 restarts", restarts[$"{figure}After20"], "", null));
        }
        peak = Math.Max(peak, restarts["peakMegabytes"]);
        errors += (int)restarts["errors"];

        var replay = Measure("replay");
        rows.Add(new("save a full approach's replay", replay["saveMs"], "ms", 1000));
        rows.Add(new("load a full approach's replay", replay["loadMs"], "ms", 1000));
        rows.Add(new("save a full approach's replay, first time", replay["firstSaveMs"], "ms", null));
        rows.Add(new("load a full approach's replay, first time", replay["firstLoadMs"], "ms", null));
        json["replaySaveMs"] = Round(replay["saveMs"]);
        json["replayLoadMs"] = Round(replay["loadMs"]);
        peak = Math.Max(peak, replay["peakMegabytes"]);
        errors += (int)replay["errors"];

        // Sorted, the third of five starts is the median, which one slow start cannot shift far.
        double start = Enumerable.Range(0, Starts).Select(_ => StartSeconds()).Order().ElementAt(Starts / 2);
        rows.Add(new("built program to the title", start, "s", 4));
        rows.Add(new("peak memory", peak, "MB", 1024));
        rows.Add(new("errors logged", errors, "", 0));
        json["startSeconds"] = Round(start);
        json["peakMegabytes"] = Round(peak);

        Print(rows);
        Console.WriteLine(json.ToJsonString());
        return errors == 0 ? 0 : 1;
    }

    static double PhysicsStepMicroseconds(List<Row> rows)
    {
        // In this process, since a generated project would not find the baked content.
        var config = ManualConfig.CreateMinimumViable()
            .AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithWarmupCount(8).WithIterationCount(12))
            .AddDiagnoser(MemoryDiagnoser.Default)
            .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "benchmarks"));
        // Single throws unless PhysicsStep yields exactly one report, so a second benchmark there
        // needs a change here.
        var report = BenchmarkRunner.Run<PhysicsStep>(config).Reports.Single();
        // The runner counts in nanoseconds.
        double microseconds = report.ResultStatistics!.Median / 1000;
        rows.Add(new("physics step in flight", microseconds, "µs", 20));
        rows.Add(new("allocated a physics step", report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) ?? 0, "bytes",
            null));
        return microseconds;
    }

    /// <summary>Runs one measurement in a fresh process and reads the figures it prints last.</summary>
    static Dictionary<string, double> Measure(string name)
    {
        Console.Error.WriteLine($"Measuring {name}...");
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Workbench.exe" : "Workbench"),
            ["measure", name])
        { RedirectStandardOutput = true };
        using Process child = Process.Start(start)!;
        // Reads to the end of the output before waiting for the exit, since a child that fills an
        // undrained pipe would never finish. Only the last line is kept, so the child may print
        // anything before it.
        string lastLine = "";
        while (child.StandardOutput.ReadLine() is { } line)
            lastLine = line;
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"The measurement {name} failed with exit code {child.ExitCode}.");
        // The last line has to be one JSON object whose values are all numbers.
        return JsonSerializer.Deserialize<Dictionary<string, double>>(lastLine)!;
    }

    /// <summary>From starting the built program with a fresh data folder to the beginning of its title.</summary>
    static double StartSeconds()
    {
        Console.Error.WriteLine("Measuring the start...");
        // A new folder for each start, so that no start profits from files an earlier one left
        // behind.
        string data = Directory.CreateTempSubdirectory("velmora-start").FullName;
        try
        {
            var start = new ProcessStartInfo(Program) { RedirectStandardError = true, RedirectStandardOutput = true };
            start.Environment["VELMORA_DATA"] = data;
            // No sound device is needed, and without a DISPLAY variable no screen either.
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
            if (Environment.GetEnvironmentVariable("DISPLAY") is null) start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
            // Started before the process, so that the time to create it counts as well.
            var clock = Stopwatch.StartNew();
            using Process game = Process.Start(start)!;
            // The output is thrown away but must be read, or the game could block on a full pipe
            // before it reaches its title.
            game.OutputDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
            // Stays NaN if the game closes its error output without logging the title.
            double seconds = double.NaN;
            while (game.StandardError.ReadLine() is { } line)
            {
                if (!line.Contains(TitleBegins)) continue;
                seconds = clock.Elapsed.TotalSeconds;
                break;
            }
            // The game would run on after its title. Waiting for its end matters because the data
            // folder is deleted next, and files still in use can prevent that.
            game.Kill();
            game.WaitForExit();
            return seconds;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static void Print(List<Row> rows)
    {
        // The first column is as wide as the longest name, so the list must not be empty.
        int width = rows.Max(row => row.Name.Length);
        Console.WriteLine();
        Console.WriteLine($"{"measure".PadRight(width)}  {"median",12}  {"target",8}");
        foreach (Row row in rows)
        {
            string target = row.Target is { } most ? $"{most.ToString(CultureInfo.InvariantCulture)} {row.Unit}" : "";
            // A target is the highest value allowed, so a value equal to it passes, and a target
            // of 0 allows none. NaN fails the comparison and is marked as over.
            string verdict = row.Target is { } limit ? row.Value <= limit ? "" : "  over" : "";
            Console.WriteLine(
                $"{row.Name.PadRight(width)}  {row.Value.ToString("0.###", CultureInfo.InvariantCulture),8} {row.Unit,-3}  {target,8}{verdict}");
        }
        Console.WriteLine();
    }

    /// <summary>
    /// Three decimals for the JSON; the table formats the unrounded values itself.
    /// </summary>
    static double Round(double value) => Math.Round(value, 3);

    sealed record Row(string Name, double Value, string Unit, double? Target);
}
