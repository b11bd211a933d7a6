using Velmora.Engine.UI;

namespace Velmora.Engine.Tests.UI;

/// <summary>A window of 400 by 200 with an overlay whose units are two pixels each.</summary>
public abstract class InterfaceTest : IDisposable
{
    protected InterfaceTest()
    {
        Overlay.Add(new Canvas { ReferenceHeight = 100 });
        Overlay.Add<GraphicRaycaster>();
    }

    protected HeadlessHost Host { get; } = new(new() { Width = 400, Height = 200 });

    protected SceneObject Overlay { get; } = new("Overlay");

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A box that catches the pointer, placed from its parent's bottom left.</summary>
    protected static Image Box(SceneObject parent, float x, float y, float width, float height)
    {
        Image box = parent.Child("Box").Add(new Image { CatchesPointer = true });
        box.Layout.Pin(Anchor.BottomLeft, new(width, height), new(x, y));
        return box;
    }
}
