using Velmora.Engine.Input;
using Velmora.Engine.UI;
using Velmora.Scenes.Input;
using Velmora.Scenes.Screens;

namespace Velmora.Game.Tests.UI;

/// <summary>An overlay with one pixel to the unit, and the input layer. A test fails when anything logs an error.</summary>
public abstract class WidgetTest : IDisposable
{
    protected WidgetTest()
    {
        Gestures = Overlay.Area("Gestures");
        Gestures.Add<PointerDispatcher>();
        Gestures.Add<QV.UI.QVPanAndZoomRecognizer>();
        InputScene.Build();
    }

    protected HeadlessHost Host { get; } = new(new() { Width = 1680, Height = 945 });

    protected SceneObject Overlay { get; } = InterfaceScene.Overlay("Overlay");

    protected SceneObject Gestures { get; }

    public void Dispose()
    {
        LogEntry[] errors = [.. Host.Errors];
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    /// <summary>Builds widgets whole before they come alive, and shows them.</summary>
    protected T Show<T>(Func<SceneObject, T> build)
    {
        T built = default!;
        Scene.Assemble(() => built = build(Overlay.Area("Widgets")));
        Host.Step(2);
        return built;
    }

    protected SceneObject Show(params Row[] rows) => Show(area =>
    {
        SceneObject column = area.Child("Column").Layout.Pin(Anchor.Centre, new(Theme.RowWidth, 0)).Owner;
        Row.Stack(column, rows);
        return column;
    });

    protected static Vector2 Middle(string label) => InterfaceProbe.Reveal(InterfaceProbe.Find(label));

    /// <summary>Presses at a point and moves by each offset from it in turn, a frame apart.</summary>
    protected void Hold(Vector2 at, params Vector2[] offsets)
    {
        Mouse.ReportMove(at);
        Mouse.ReportButton(MouseButton.Left, true);
        Host.Step();
        foreach (Vector2 offset in offsets)
        {
            Mouse.ReportMove(at + offset);
            Host.Step();
        }
    }

    protected void Release()
    {
        Mouse.ReportButton(MouseButton.Left, false);
        Host.Step();
    }
}
