/*
 * Drives the engine from one loop around an SDL window. Run empties the event queue, shows a frame
 * unless the window is minimised, and then waits on the pacer, until Application.QuitRequested is
 * true. Window events are handled here and the others go on to SdlInput. A closed window and a
 * caught signal both go through Application.Quit, so the loop ends at its own check and not in the
 * middle of a frame.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velmora.Engine.Desktop;

/// <summary>Runs the engine in a window, in real time.</summary>
public sealed unsafe class DesktopHost : Host
{
    const int MinimisedPollRate = 10;

    static readonly PosixSignal[] QuitSignals = [PosixSignal.SIGTERM, PosixSignal.SIGINT];

    readonly SdlWindow window;
    readonly InterfaceCompositor compositor;
    readonly SdlInput input = new();
    readonly FramePacer pacer = new();
    readonly PosixSignalRegistration[] signals;
    bool isMinimised;

    /// <exception cref="DisplayException">There is no display, or no usable OpenGL.</exception>
    public DesktopHost(HostOptions options) : this(options, SdlWindow.Open(options.Width, options.Height)) { }

    /// <summary>
    /// The window has to be open before the base constructor runs, because the base takes its
    /// graphics device from the options. The field initialisers also run before the base
    /// constructor, so SdlInput starts up with the window already open.
    /// </summary>
    DesktopHost(HostOptions options, SdlWindow window) : base(options with { Graphics = window.Device }, new SystemTime())
    {
        this.window = window;
        compositor = new InterfaceCompositor(window.Device);
        Application.Services = new DesktopServices(input.Rumble);
        signals = Array.ConvertAll(QuitSignals, signal => PosixSignalRegistration.Create(signal, QuitOnSignal));
        // Gives the engine its first size and DPI, without waiting for a resize event.
        MeasureWindow();
    }

    /// <summary>Runs frames until the window is closed, a signal arrives or the game quits.</summary>
    public void Run()
    {
        // Polling comes before the check, so a quit event ends the loop without one more frame.
        for (PollEvents(); !Application.QuitRequested; PollEvents())
        {
            if (!isMinimised) ShowFrame();
            pacer.Wait(isMinimised ? MinimisedPollRate : Application.TargetFrameRate);
        }
    }

    /// <summary>
    /// The signal registrations go last, so that a second Ctrl+C during the release is still caught
    /// by QuitOnSignal and does not end the process halfway.
    /// </summary>
    protected override void ReleaseDevices()
    {
        input.Dispose();
        window.Dispose();
        foreach (PosixSignalRegistration signal in signals) signal.Dispose();
    }

    void ShowFrame()
    {
        RunFrame();
        // The order matters from here: the interface is composited after the frame has run,
        // EndFrame lets go of the frame's target, and only then is the window shown.
        window.KeepScreenAwake(Window.StaysAwake);
        compositor.Draw();
        window.Device.EndFrame();
        window.ShowFrame();
    }

    void PollEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (!HandleWindowEvent(next)) input.Handle(next);
        }
    }

    /// <summary>False for an event that is not the window's business.</summary>
    bool HandleWindowEvent(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Application.Quit();
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                MeasureWindow();
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                return true;
            // Repeats are swallowed as well, so holding F11 toggles once and the key press does
            // not reach the keyboard device.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when IsFullScreenKey(happened.key):
                if (!happened.key.repeat) window.ToggleFullScreen();
                return true;
            default:
                return false;
        }
    }

    void MeasureWindow()
    {
        var (width, height) = window.SizeInPixels;
        Window.Dpi = window.Dpi;
        Log.Info($"[Window] {width}x{height}");
        Resize(width, height);
    }

    void SetMinimised(bool minimised)
    {
        // SetPaused is called only on a real change: maximising a window that was not minimised
        // leaves the pause state alone.
        if (isMinimised != minimised) SetPaused(minimised);
        isMinimised = minimised;
    }

    static bool IsFullScreenKey(in SDL_KeyboardEvent key) =>
        key.scancode == SDL_Scancode.SDL_SCANCODE_F11 ||
        (key.scancode == SDL_Scancode.SDL_SCANCODE_RETURN && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0);

    static void QuitOnSignal(PosixSignalContext signal)
    {
        // Cancelling the default handling keeps the process alive, so that Run can return
        // normally. The handler runs outside the loop's thread, and so does no more than ask for
        // the quit.
        signal.Cancel = true;
        Application.Quit();
    }
}
