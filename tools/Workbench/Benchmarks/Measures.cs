using System.CommandLine;
using System.Diagnostics;
using System.Runtime;
using System.Text.Json;
using QV.DataBinding;
using Velmora.Engine.Audio;
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;
using Velmora.Scenes;
using Velmora.Workbench.Flying;
using Velmora.Workbench.Shots;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;

namespace Velmora.Workbench.Benchmarks;

/// <summary>
/// The measurements that need a game of their own. Each runs in a fresh process, since the game's state is process-wide,
/// and prints its figures as the last line, in JSON.
/// </summary>
static class Measures
{
    const int WarmFrames = 30, TimedFrames = 150, HeadlessFrames = 900, Restarts = 20, ReplayRounds = 5;

    /// <summary>
    /// How many times the stretch of steady flight is flown, the last one timed: by then the runtime has compiled what
    /// it runs. A median taken earlier is still falling, from one flight to the next, by a tenth or more.
    /// </summary>
    const int Stretches = 10;

    /// <summary>What each view of the benchmark is, among the pictures.</summary>
    public static readonly (string View, string Shot)[] Views =
        [("menu", "screen-home"), ("cockpit", "cockpit-final"), ("chase", "chase-final"), ("night", "cockpit-night"),
         ("orbit", "orbit-chase")];

    static readonly Dictionary<string, Func<Dictionary<string, double>>> All = new()
    {
        ["headless"] = Headless,
        ["baseline"] = Baseline,
        ["restarts"] = RestartedFlights,
        ["replay"] = SavedReplay,
    };

    static Measures()
    {
        foreach (var (view, shot) in Views) All[view] = () => Drawn(shot);
    }

    public static IEnumerable<string> Names => All.Keys;

    public static Command Create()
    {
        var name = new Argument<string>("NAME");
        name.AcceptOnlyFromAmong([.. All.Keys]);
        var command = new Command("measure", "Takes one of the benchmark's measurements in this process.") { name };
        command.Hidden = true;
        command.SetAction(given =>
        {
            var figures = All[given.GetRequiredValue(name)]();
            figures["peakMegabytes"] = Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
            Console.WriteLine(JsonSerializer.Serialize(figures));
        });
        return command;
    }

    /// <summary>
    /// Whole frames of steady flight on the graphics device that draws nothing, in code that the runtime has finished
    /// compiling. Until then a frame runs first code and then instrumented code that the runtime swaps in the background
    /// as it goes, several times as slow, and the figure would tell its timing more than the game's; a player's flight
    /// is long past it by then. So the stretch is flown again from a restart, and the first flight's figure is given too.
    /// </summary>
    static Dictionary<string, double> Headless()
    {
        using var host = new HeadlessHost();
        new Flight(host, new FlightPlan());
        // The desktop decodes the radio's clips in the background as it starts; a hand-stepped host, when first heard.
        foreach (SoundClip clip in Scene.Find<NewAudio>()!.clips.clips)
            _ = clip.Waveform;

        Dictionary<string, double> figures = [];
        double first = 0;
        for (int flown = 1; flown <= Stretches; flown++)
        {
            if (flown > 1)
                host.RestartFlight();
            new Flight(host).DescendTo(12_000);
            host.Step(WarmFrames);
            GC.Collect();
            long allocated = GC.GetTotalAllocatedBytes(precise: true);
            int collections = GC.CollectionCount(2);
            long compiled = JitInfo.GetCompiledMethodCount();
            var frames = Samples.Of(HeadlessFrames, () => host.Step());
            if (flown == 1)
                first = frames.Median;
            figures = new()
            {
                ["cpuFrameMs"] = frames.Median,
                ["bytesPerFrame"] = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / (double)HeadlessFrames,
                ["generation2Collections"] = GC.CollectionCount(2) - collections,
                ["methodsCompiled"] = JitInfo.GetCompiledMethodCount() - compiled,
                ["firstCpuFrameMs"] = first,
            };
        }
        return figures;
    }

    /// <summary>
    /// Saving and loading the replay of a full approach, flown to its end headless: the first time of each, as a player
    /// meets them, and the median of a few more. Every load must bring back every frame.
    /// </summary>
    static Dictionary<string, double> SavedReplay()
    {
        using var host = new HeadlessHost();
        new Flight(host, new FlightPlan("KSC33", EGameType.FULL)).Until(_ => Flight.HasEnded);
        host.WaitForSidebar();
        var orbiter = ApplicationMain.INSTANCE.orbiterImpl;
        int frames = orbiter.ReplayFrames!.Length, lost = 0;
        var debug = QVState.global.settings.debug;
        Samples saves = new(), loads = new();
        for (int round = 0; round <= ReplayRounds; round++)
        {
            saves.Time(debug.saveReplay.PerformAction);
            orbiter.ReplayFrames = null;
            loads.Time(debug.loadReplay.PerformAction);
            if (orbiter.ReplayFrames?.Length != frames)
                lost++;
        }
        return new()
        {
            ["firstSaveMs"] = saves.First,
            ["firstLoadMs"] = loads.First,
            ["saveMs"] = saves.MedianAfterFirst,
            ["loadMs"] = loads.MedianAfterFirst,
            ["replayFrames"] = frames,
            ["errors"] = host.Errors.Count() + lost,
        };
    }

    /// <summary>A view of the real game at the window's usual size and the quality of a first start.</summary>
    static Dictionary<string, double> Drawn(string shot)
    {
        using var host = new OffscreenHost(new HostOptions { Scenes = SceneList.All });
        Drawing.SkipsFrames = true;
        ShotsCommand.Prepare(shot, host);
        host.Draw(WarmFrames);
        var frames = Samples.Of(TimedFrames, () => host.Draw());
        return new() { ["frameMs"] = frames.Median, ["worstFrameMs"] = frames.Worst, ["errors"] = host.Errors.Count() };
    }

    /// <summary>One textured pass over the whole window: the least that any frame costs on this renderer.</summary>
    static Dictionary<string, double> Baseline()
    {
        using var host = new OffscreenHost();
        var picture = new ImageTexture(Window.Width, Window.Height, Noise(Window.Width * Window.Height));
        var camera = new SceneObject("Camera").Add(new Camera { Clear = CameraClear.Nothing });
        camera.AddCommands(new CommandList("Baseline").Copy(picture));
        host.Draw(WarmFrames);
        return new() { ["baselineMs"] = Samples.Of(TimedFrames, () => host.Draw()).Median };
    }

    /// <summary>Memory and graphics objects after the second restart of a flight, and after the last.</summary>
    static Dictionary<string, double> RestartedFlights()
    {
        using var host = new OffscreenHost(new HostOptions { Scenes = SceneList.All });
        Drawing.SkipsFrames = true;
        new Flight(host, new FlightPlan()).DescendTo(12_000);
        var figures = new Dictionary<string, double>();
        for (int restart = 1; restart <= Restarts; restart++)
        {
            host.RestartFlight();
            host.Draw(WarmFrames);
            if (restart is not (2 or Restarts)) continue;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            figures[$"managedMegabytesAfter{restart}"] = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
            figures[$"workingSetMegabytesAfter{restart}"] = Process.GetCurrentProcess().WorkingSet64 / 1048576.0;
            figures[$"graphicsObjectsAfter{restart}"] = host.GraphicsObjectCount;
        }
        figures["errors"] = host.Errors.Count();
        return figures;
    }

    static Color32[] Noise(int texels)
    {
        var random = new Random(1);
        var pixels = new Color32[texels];
        for (int i = 0; i < texels; i++)
            pixels[i] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), 255);
        return pixels;
    }
}
