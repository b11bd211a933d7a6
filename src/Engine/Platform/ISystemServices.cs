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

/// <summary>Notes what was asked of the system instead of doing it.</summary>
public sealed class RecordedServices : ISystemServices
{
    public List<string> OpenedLinks { get; } = [];
    public int Vibrations { get; private set; }

    public void OpenLink(string address) => OpenedLinks.Add(address);

    public void Vibrate() => Vibrations++;
}
