/*
 * Opens an SDL window with an OpenGL context, either visible for playing or hidden for the context
 * alone. Both ways start SDL's video subsystem and then run the private constructor, which creates
 * the window and context before it loads the OpenGL functions. Failures end as a DisplayException,
 * with the subsystem released again. Dispose takes things down in the reverse order of their
 * creation.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Velmora.Engine.Desktop;

/// <summary>A window with an OpenGL context, which is current on the thread that opened it.</summary>
sealed unsafe class SdlWindow : IDisposable
{
    const int MinWidth = 640, MinHeight = 360;
    const float MinAspect = 1.25f, MaxAspect = 4;
    const int AdaptiveSync = -1;

    // Version 4.3 brings compute shaders; 4.1 is enough to play.
    static readonly int[] MinorVersions = [3, 1];

    SDL_GLContextState* context;

    SdlWindow(int width, int height, SDL_WindowFlags flags)
    {
        // The window starts hidden, so Open can set its limits and icon before it is seen. The
        // context has to be current before the next line, which looks up the OpenGL functions
        // through it.
        CreateWithContext(width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        Device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public SDL_Window* Handle { get; private set; }

    public GlDevice Device { get; }

    public float Dpi => Window.DefaultDpi * SDL_GetWindowDisplayScale(Handle);

    /// <summary>
    /// Asked from SDL on each read, since on a high-density display it differs from the window size
    /// passed to Open.
    /// </summary>
    public (int Width, int Height) SizeInPixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    public static SdlWindow Open(int width, int height)
    {
        StartVideo();
        // With no display to be had, SDL falls back on drivers that show nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
            throw Failure("needs a display, and none was found");
        var window = new SdlWindow(
            width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_SetWindowMinimumSize(window.Handle, MinWidth, MinHeight);
        SDL_SetWindowAspectRatio(window.Handle, MinAspect, MaxAspect);
        WindowIcon.Give(window.Handle);
        // Adaptive sync swaps a late frame at once instead of waiting for the next refresh. A
        // driver without it refuses the call, and plain vertical sync is asked for.
        if (!SDL_GL_SetSwapInterval(AdaptiveSync)) SDL_GL_SetSwapInterval(1);
        SDL_ShowWindow(window.Handle);
        return window;
    }

    /// <summary>A window that is only there for its context. On Linux it needs no display.</summary>
    public static SdlWindow OpenHidden()
    {
        // SDL picks its video driver while the subsystem starts, so the hint has to come first.
        if (OperatingSystem.IsLinux()) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        StartVideo();
        return new SdlWindow(1, 1, 0);
    }

    public void ShowFrame() => SDL_GL_SwapWindow(Handle);

    public void KeepScreenAwake(bool awake) => _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    public void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(Handle, !SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public void Dispose()
    {
        // The device goes while its context still exists, and the context before its window.
        Device.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Application.ProductName);
        // Keeps SDL from catching interrupt and terminate signals and turning them into quit
        // events.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Failure($"needs a display, and none was found ({SDL_GetError()})");
    }

    static DisplayException Failure(string problem)
    {
        // The caller has already put SDL_GetError into the problem text, so quitting here cannot
        // replace that message.
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return new DisplayException($"{Application.ProductName} {problem}.");
    }

    void CreateWithContext(int width, int height, SDL_WindowFlags flags)
    {
        // The attributes are set before the window is created, because its pixel format is chosen
        // from them.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 4);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        Handle = SDL_CreateWindow(Application.ProductName, width, height, flags);
        // Asks for 4.3 and then 4.1, stopping at the first context made. A window that could not
        // be created skips the loop and leaves context null, so it ends in the same exception
        // below.
        for (int i = 0; i < MinorVersions.Length && Handle is not null && context is null; i++)
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, MinorVersions[i]);
            context = SDL_GL_CreateContext(Handle);
        }
        if (context is null) throw Failure($"needs OpenGL 4.1, which the graphics driver does not offer ({SDL_GetError()})");
    }
}
