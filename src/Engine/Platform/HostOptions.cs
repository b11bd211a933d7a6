using Velmora.Engine.Audio;
using Velmora.Engine.Graphics;

namespace Velmora.Engine;

/// <summary>What a host is started with. The defaults need no window and leave nothing behind.</summary>
public sealed record HostOptions
{
    /// <summary>Without one the host uses a temporary folder and deletes it afterwards.</summary>
    public string? DataFolder { get; init; }

    public string Version { get; init; } = "0.0";
    public int Width { get; init; } = Window.DefaultWidth;
    public int Height { get; init; } = Window.DefaultHeight;
    public int Seed { get; init; } = 1;

    /// <summary>The date at which a hand-stepped clock starts.</summary>
    public DateTime StartDate { get; init; } = ManualTime.DefaultStart;

    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];
    public ISystemServices Services { get; init; } = new RecordedServices();
    public IGraphicsDevice Graphics { get; init; } = NullGraphicsDevice.Instance;
    public IAudioOutput Audio { get; init; } = new SilentOutput();
}
