namespace Velmora.Engine;

/// <summary>Notes what was asked of the system instead of doing it.</summary>
public sealed class RecordedServices : ISystemServices
{
    public List<string> OpenedLinks { get; } = [];
    public int Vibrations { get; private set; }

    public void OpenLink(string address) => OpenedLinks.Add(address);

    public void Vibrate() => Vibrations++;
}
