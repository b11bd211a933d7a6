using System.ComponentModel;
using System.Diagnostics;
using static SDL.SDL3;

namespace Velmora.Engine.Desktop;

/// <param name="rumble">Shakes the game controllers, since a desktop cannot vibrate by itself.</param>
/// <param name="linuxOpener">The program that opens links on Linux.</param>
sealed class DesktopServices(Action rumble, string linuxOpener = "xdg-open") : ISystemServices
{
    static readonly string[] Schemes = ["http", "https", "mailto", "file"];

    public int MemoryMegabytes => SDL_GetSystemRAM();

    public void Vibrate() => rumble();

    public void OpenLink(string address)
    {
        // A known scheme also keeps the opener from taking the address for an option or a program.
        string scheme = address.Split(':')[0], link = address.Replace(" ", "%20");
        if (!Schemes.Contains(scheme, StringComparer.OrdinalIgnoreCase)) Log.Warning($"Not a web, mail or file address: {address}");
        else if (OperatingSystem.IsLinux()) RunOpener(link, scheme).Forget();
        else if (!SDL_OpenURL(link)) Log.Warning($"The {scheme} link could not be opened: {SDL_GetError()}");
    }

    /// <summary>SDL starts the same program, but does not tell when it finds no application for the link.</summary>
    async Task RunOpener(string link, string scheme)
    {
        try
        {
            using Process opener = Process.Start(new ProcessStartInfo(linuxOpener, [link]))!;
            await opener.WaitForExitAsync();
            if (opener.ExitCode != 0) Log.Warning($"The {scheme} link could not be opened: no application took it");
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"The {scheme} link could not be opened: {failure.Message}");
        }
    }
}
