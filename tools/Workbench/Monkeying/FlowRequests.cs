using QV.UI;
using Velmora.Engine.Input;
using Velmora.Engine.UI;

namespace Velmora.Workbench.Monkeying;

/// <summary>
/// The flow requests a player has on offer where the game stands: each button on show, named by its text, and the keys
/// and the minimise that every screen hears.
/// </summary>
public static class FlowRequests
{
    const string MinimiseAndRestore = "minimise and restore";

    static readonly Key[] EveryScreensKeys = [Key.Escape, Key.Enter, Key.R];

    /// <summary>What only some screens hear: the title gives way to a click anywhere or Space, the replay's camera to V and B.</summary>
    static readonly Dictionary<string, FlowRequest[]> ScreensOwn = new()
    {
        ["title"] = [new("click on the title", _ => Mouse.ReportClick(Window.Size / 2)), Press(Key.Space)],
        ["replay"] = [Press(Key.V), Press(Key.B)],
    };

    /// <summary>By name, in the order of the screen: its buttons from the top, then the keys, then the minimise.</summary>
    public static IReadOnlyList<FlowRequest> OnOffer(RaceScreen screen)
    {
        InterfaceLayer.Update();
        List<FlowRequest> requests = [];
        foreach (var button in ButtonsOnShow())
            requests.Add(Click(Unique(requests, Label(button)), button));
        requests.AddRange(ScreensOwn.GetValueOrDefault(screen.Name, []));
        requests.AddRange(EveryScreensKeys.Select(Press));
        requests.Add(new(MinimiseAndRestore, Monkey.MinimiseAndRestore));
        return requests;
    }

    static IEnumerable<QVButton> ButtonsOnShow() => Scene.FindAll<QVButton>()
        .Where(button => button.GetAllInChildren<Graphic>().Any(graphic => graphic.IsOnScreen))
        .OrderByDescending(button => Face(button).ScreenRect.Center.Y)
        .ThenBy(button => Face(button).ScreenRect.Center.X);

    static Graphic Face(QVButton button) => button.GetInChildren<Graphic>()!;

    static string Label(QVButton button) =>
        button.GetAllInChildren<Text>().FirstOrDefault(text => text.Value != "")?.Value ?? button.Owner.Name;

    /// <summary>A second button of the same text is told apart by its place in the screen's order.</summary>
    static string Unique(List<FlowRequest> requests, string label)
    {
        string name = $"\"{label}\"";
        for (int copy = 2; requests.Any(request => request.Name == name); copy++)
            name = $"\"{label}\" #{copy}";
        return name;
    }

    /// <summary>
    /// Clicks the button where it is, even while it slides away; once it is gone, where it was, as a player's second click
    /// lands.
    /// </summary>
    static FlowRequest Click(string name, QVButton button)
    {
        var face = Face(button);
        Vector2 where = face.ScreenRect.Center;
        return new(name, _ =>
        {
            if (face.IsAlive && face.IsActiveAndEnabled && button.IsActiveAndEnabled)
                where = InterfaceProbe.Reveal(face);
            Mouse.ReportClick(where);
        });
    }

    /// <summary>A key tapped between two frames counts as held for one.</summary>
    static FlowRequest Press(Key key) => new($"key {key}", _ =>
    {
        Keyboard.Report(key, true);
        Keyboard.Report(key, false);
    });
}

/// <summary>A flow request by the name the table shows, and how a player makes it.</summary>
public sealed record FlowRequest(string Name, Action<HeadlessHost> Issue);
