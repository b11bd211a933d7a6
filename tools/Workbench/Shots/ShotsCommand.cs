/*
 * Finds the static methods marked as shots by reflection and offers them as a command that writes
 * one PNG for each. Create declares and checks the options, then hands the chosen names to Run. A
 * single name is taken in this process. Several names make Run start this same program once per
 * name with --only, so each child reaches the single-name branch. The exit code carries success or
 * failure from child to parent, and a failed view does not stop the others.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Reflection;
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;
using Velmora.Scenes;

namespace Velmora.Workbench.Shots;

/// <summary>Writes a picture of each named view, off-screen, at a fixed date and seed.</summary>
static class ShotsCommand
{
    // Displays take turns by frame and show their meshes one turn late.
    const int FramesBeforePicture = 6;
    const int ProcessesAtOnce = 2;

    /// <summary>
    /// Keyed and sorted by shot name. Two methods with the same name make ToDictionary throw, which
    /// breaks the whole class as it initialises. A marked method must accept a single
    /// OffscreenHost, or CreateDelegate throws in Prepare.
    /// </summary>
    static readonly SortedDictionary<string, MethodInfo> Views = new((
        from type in typeof(ShotsCommand).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let shot = method.GetCustomAttribute<ShotAttribute>()
        where shot is not null
        select (shot.Name, method)).ToDictionary());

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "The folder for the pictures." };
        var only = new Option<string[]>("--only") { Description = "A view to take, instead of all; may be repeated." };
        // An unknown name is rejected while parsing, so the later lookup in Views finds its
        // method.
        only.AcceptOnlyFromAmong([.. Views.Keys]);
        var size = new Option<string>("--size") { Description = "Pixels, as WxH.", DefaultValueFactory = _ => "1280x720" };
        // Take unwraps ParseSize without a check and relies on this validator having turned bad
        // text away.
        size.Validators.Add(result =>
        {
            if (ParseSize(result.GetValueOrDefault<string>()) is null) result.AddError("A size is written like 1280x720.");
        });
        // Zero, the value when the option is absent, means no timing.
        var timed = new Option<int>("--time") { Description = "Also time this many frames of each view." };

        var command = new Command("shots", "Writes a PNG file for each named view of the game.") { folder, only, size, timed };
        command.SetAction(result => Run(
            result.GetValue(only) is { Length: > 0 } names ? names : [.. Views.Keys],
            new Settings(result.GetRequiredValue(folder).FullName, result.GetRequiredValue(size), result.GetValue(timed))));
        return command;
    }

    static int Run(string[] names, Settings settings)
    {
        Directory.CreateDirectory(settings.Folder);
        if (names is [var single]) return Take(single, settings) ? 0 : 1;

        // The game keeps process-wide state, so each view gets a process of its own.
        int failures = 0;
        // Timed views run one after another, since processes side by side would compete for the
        // machine and distort the figures.
        var limit = new ParallelOptions { MaxDegreeOfParallelism = settings.TimedFrames > 0 ? 1 : ProcessesAtOnce };
        Parallel.ForEach(names, limit, name =>
        {
            // The lambda runs on several threads at once, so a plain increment could lose a
            // failure.
            if (!TakeInNewProcess(name, settings)) Interlocked.Increment(ref failures);
        });
        return failures == 0 ? 0 : 1;
    }

    static bool TakeInNewProcess(string name, Settings settings)
    {
        // The options are passed on in the form Create parses. An untimed run sends "--time 0",
        // which means the same as leaving it out.
        string program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Workbench.exe" : "Workbench");
        using Process child = Process.Start(
            program, ["shots", settings.Folder, "--only", name, "--size", settings.Size, "--time", $"{settings.TimedFrames}"]);
        child.WaitForExit();
        return child.ExitCode == 0;
    }

    public static IEnumerable<string> Names => Views.Keys;

    /// <summary>Brings a host to a named view, as for its picture.</summary>
    public static void Prepare(string name, OffscreenHost host) => Views[name].CreateDelegate<Action<OffscreenHost>>()(host);

    /// <summary>False if the game logged an error on the way.</summary>
    static bool Take(string name, Settings settings)
    {
        var (width, height) = ParseSize(settings.Size)!.Value;
        using var host = new OffscreenHost(new HostOptions { Width = width, Height = height, Scenes = SceneList.All });
        Drawing.SkipsFrames = true;
        try
        {
            Prepare(name, host);
        }
        catch (Exception failure)
        {
            // A view that throws still gets its picture, showing as far as it came.
            Log.Exception(failure);
        }
        host.Draw(FramesBeforePicture);
        string path = Path.Combine(settings.Folder, $"{name}.png");
        host.SavePicture(path);
        Console.WriteLine(settings.TimedFrames > 0 ? $"{path}  {Time(host, settings.TimedFrames)}" : path);

        // An error repeated on many frames is printed once, as entries are compared by their text.
        foreach (string error in host.Errors.Select(entry => entry.ToString()).Distinct())
            Console.Error.WriteLine($"{name}: {error}");
        return !host.Errors.Any();
    }

    static string Time(OffscreenHost host, int frames)
    {
        var milliseconds = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Draw();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Sorting puts the best first and the worst last. With 5 frames the median is index 2, the
        // middle one; with 4 it is also index 2, the slower of the middle pair. At least one frame
        // is needed, which Take ensures.
        Array.Sort(milliseconds);
        return $"ms a frame: best {milliseconds[0]:0.0}, median {milliseconds[frames / 2]:0.0}, worst {milliseconds[^1]:0.0}";
    }

    /// <summary>
    /// Gives null unless there are exactly two positive whole numbers around a lower-case x:
    /// "1280x720" gives (1280, 720), while "1280", "0x720" and "1280X720" give null.
    /// </summary>
    static (int Width, int Height)? ParseSize(string text) =>
        text.Split('x') is [var across, var down] && int.TryParse(across, out int width) && int.TryParse(down, out int height) &&
        width > 0 && height > 0 ? (width, height) : null;

    /// <summary>
    /// Size stays as text so that it can be handed to a child process unchanged; Take parses it.
    /// </summary>
    sealed record Settings(string Folder, string Size, int TimedFrames);
}
