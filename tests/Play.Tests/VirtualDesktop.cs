/*
 * Runs a private Xvfb server so that a test can operate a real window without touching the user's
 * desktop. The constructor waits for the server to name its display, and both xdotool and the Xlib
 * calls then connect to that display. Dispose ends the server.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velmora.Play.Tests;

/// <summary>An X server of its own, with a hand on its mouse and keyboard. It has no window manager.</summary>
sealed class VirtualDesktop : IDisposable
{
    const string Xlib = "libX11.so.6";

    /// <summary>
    /// With -displayfd 1 the server picks a free display number and prints it once it accepts
    /// connections. With -noreset it keeps its state when the last client leaves, as each xdotool
    /// run does.
    /// </summary>
    readonly Process server = Process.Start(
        new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1600x900x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
        })!;

    /// <summary>
    /// Blocks until that line arrives; "99" becomes ":99".
    /// </summary>
    public VirtualDesktop() => Display = $":{server.StandardOutput.ReadLine()}";

    public string Display { get; }

    public static VirtualDesktop OpenOrSkip()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb and xdotool.");
        return new VirtualDesktop();
    }

    /// <summary>Runs xdotool and gives its answer.</summary>
    public string Do(string command)
    {
        using Process tool = Process.Start(
            new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Display } })!;
        Assert.True(tool.WaitForExit(TimeSpan.FromSeconds(30)) && tool.ExitCode == 0, $"xdotool {command} failed");
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>Sends what a window manager sends when the close button is clicked.</summary>
    public void Close(string window)
    {
        nint display = XOpenDisplay(Display);
        var message = new ClientMessage
        {
            Type = 33,
            Window = nint.Parse(window),
            MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
            Format = 32,
            Protocol = XInternAtom(display, "WM_DELETE_WINDOW", 0),
        };
        // An empty event mask sends the event to the client that created the window.
        Assert.NotEqual(0, XSendEvent(display, message.Window, 0, 0, ref message));
        // Closing also flushes Xlib's buffer, without which the event might never leave this
        // process.
        _ = XCloseDisplay(display);
    }

    public void Dispose()
    {
        // A plain kill sends SIGTERM, which lets Xvfb remove its lock file and socket.
        Process.Start("kill", $"{server.Id}").Dispose();
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport(Xlib)]
    static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(Xlib)]
    static extern int XSendEvent(nint display, nint window, int propagate, nint mask, ref ClientMessage message);

    [DllImport(Xlib)]
    static extern int XCloseDisplay(nint display);

    /// <summary>
    /// Laid out as Xlib's event union on 64-bit systems, where a long takes 8 bytes: 24 of them
    /// make 192. The offsets do not fit a 32-bit process.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ClientMessage
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nint Window;
        [FieldOffset(40)] public nint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nint Protocol;
    }
}
