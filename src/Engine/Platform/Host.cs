/*
 * Starts the engine's process-wide systems from the options, drives them frame by frame and tears
 * them down again. The constructor claims the single host slot, which Dispose frees, so one host
 * must be disposed before the next is built. RunFrame takes in loading, time and input, catches up
 * on fixed steps, then runs handlers, routines, drawing and destruction in a set order. Settings
 * are flushed after each frame, pause and quit, once the handlers have had their chance to write.
 */
using Velmora.Engine.Audio;
using Velmora.Engine.Graphics;
using Velmora.Engine.Input;
using Velmora.Engine.UI;

namespace Velmora.Engine;

/// <summary>Runs the engine. Its state is process-wide, so there is one host at a time.</summary>
public class Host : IDisposable
{
    static Host? current;

    readonly MainThread mainThread = new();
    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    /// <summary>
    /// Set only when the options name no folder, so Dispose deletes nothing but a folder this host
    /// made.
    /// </summary>
    readonly DirectoryInfo? temporaryFolder;

    /// <summary>
    /// Runs once per process, so successive hosts do not log the same fault twice.
    /// </summary>
    static Host() => TaskScheduler.UnobservedTaskException += (_, fault) => Log.Exception(fault.Exception.GetBaseException());

    protected Host(HostOptions options, ITimeSource time)
    {
        if (current is not null) throw new InvalidOperationException("Another host is still running");
        current = this;
        SynchronizationContext.SetSynchronizationContext(mainThread);
        Application.DataFolder = options.DataFolder ?? (temporaryFolder = Directory.CreateTempSubdirectory("velmora-")).FullName;
        (Application.Version, Application.Services) = (options.Version, options.Services);
        (Application.TargetFrameRate, Application.QuitRequested) = (60, false);
        Operation.RunsInline = time is ManualTime;
        SceneLoader.Scenes = options.Scenes;
        Window.Resize(options.Width, options.Height);
        Drawing.Reset(options.Graphics);
        Mixer.Reset(options.Audio);
        Clock.Reset(time);
        Dice.Seed(options.Seed);
        SettingsStore.Open(Path.Combine(Application.DataFolder, "settings.json"));
    }

    public virtual void RunFrame()
    {
        BeginFrame();
        while (Clock.NextFixedStep()) Lifecycle.Run(Handler.FixedStep);
        Lifecycle.Run(Handler.Frame);
        Routine.StepDue();
        // Continuations posted to this context run before the late handlers, which can therefore
        // see their results.
        mainThread.RunContinuations();
        Lifecycle.Run(Handler.LateFrame);
        Drawing.RenderFrame();
        InterfaceLayer.Update();
        Routine.StepEndOfFrame();
        // Destroy only queues until here, so drawing and end-of-frame routines still find the
        // doomed components.
        Lifecycle.DestroyDoomed();
        SettingsStore.Flush();
    }

    /// <summary>Tells the components that the program has been put away, or brought back.</summary>
    public void SetPaused(bool paused)
    {
        Lifecycle.Broadcast(paused ? Handler.Paused : Handler.Resumed);
        SettingsStore.Flush();
    }

    public void Resize(int width, int height) => Window.Resize(width, height);

    /// <summary>Quits: tells the components, stores what they wrote, and destroys the scene.</summary>
    public void Dispose()
    {
        if (current != this) return;
        Lifecycle.Broadcast(Handler.Quit);
        SettingsStore.Flush();
        Scene.Clear(keepSurvivors: false);
        // Disable and destroy handlers may have written settings while the scene was being
        // cleared.
        SettingsStore.Flush();
        Application.RaiseStopped();
        ResetEngine();
        ReleaseDevices();
        temporaryFolder?.Delete(recursive: true);
        SynchronizationContext.SetSynchronizationContext(outerContext);
        current = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Called last, when nothing uses the host's devices any more.</summary>
    protected virtual void ReleaseDevices() { }

    void BeginFrame()
    {
        SynchronizationContext.SetSynchronizationContext(mainThread);
        SceneLoader.FinishPendingLoad();
        Clock.BeginFrame();
        // Converts real time to samples: 0.02 s at 48,000 a second would be 960.
        Mixer.Output.TimePassed(Scalar.RoundToInt(Clock.UnscaledDeltaTime * Mixer.SampleRate));
        InputDevices.BeginFrame();
        PointerRouter.Route();
    }

    static void ResetEngine()
    {
        Lifecycle.Reset();
        InputDevices.Reset();
        PointerRouter.Reset();
        Routine.Reset();
        SceneLoader.Reset();
        // The null device replaces the host's own before ReleaseDevices runs.
        Drawing.Reset(NullGraphicsDevice.Instance);
        Mixer.Reset(new SilentOutput());
        Window.Reset();
    }
}
