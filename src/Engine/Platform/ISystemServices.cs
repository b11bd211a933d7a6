using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>What the operating system does for the game besides picture, sound and input.</summary>
public interface ISystemServices
{
    string PlatformName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
    string OperatingSystemName => RuntimeInformation.OSDescription;
    string DeviceModel => $"Desktop ({RuntimeInformation.OSArchitecture})";
    int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>Hands a web, file or mail address to the user's own application. A failure is logged, never thrown.</summary>
    void OpenLink(string address);

    /// <summary>A short rumble, where there is something that can.</summary>
    void Vibrate();
}
