using QV.UI;
using Velmora.Engine.Input;
using Velmora.Engine.UI;
using Velmora.Scenes;

namespace Velmora.Workbench.Monkeying;

/// <summary>Plays the real game at random, in bursts, and after each waits to see that the game can still be played.</summary>
public sealed class Monkey
{
    const int RememberedInputs = 30;

    /// <summary>
    /// The longest that a sound game may take to be playable again: a flight asked for while the last one is being left
    /// waits out the menus' wait for a steady frame rate and then its own, each of up to 60 frames, 36 s at the slowest
    /// pace below, besides their fades and pauses.
    /// </summary>
    public const float SecondsToRecover = 60;

    static readonly Key[] FlyingKeys =
        [Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Q, Key.E, Key.I, Key.J, Key.Space];

    static readonly Key[] CommandKeys = [Key.Escape, Key.Escape, Key.Enter, Key.Enter, Key.V, Key.B, Key.G, Key.C, Key.R];
    static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080), (640, 360), (500, 900)];
    static readonly float[] FrameTimes = [0.004f, 1f / 60, 1f / 30, 0.1f, 0.1f, 0.2f, 0.3f];

    readonly HeadlessHost host;
    readonly Random random;
    readonly Func<string>[] moves;
    readonly Queue<string> lastInputs = [];
    readonly Controller pad = Controller.Gamepad("Monkey's pad");
    readonly HashSet<string> screens = [];
    bool padIsPlugged;
    int flights;

    Monkey(HeadlessHost host, int seed)
    {
        this.host = host;
        random = new Random(seed);
        (Func<string> Move, int Weight)[] table =
        [
            (ClickButton, 30), (ClickAnywhere, 5), (Drag, 6), (TapKey, 12), (HoldKey, 5), (Scroll, 3), (UsePad, 2),
            (Resize, 1), (LoseFocus, 1), (ChangePace, 2), (Watch, 1),
        ];
        moves = [.. table.SelectMany(row => Enumerable.Repeat(row.Move, row.Weight))];
    }

    /// <summary>The report of a failure lists the inputs that led there; that of a pass, how much of the game was seen.</summary>
    public static (bool Passed, string Report) Play(int seed, float minutes)
    {
        using var host = new HeadlessHost(new() { Seed = seed }) { FrameTime = 0.1f };
        SceneLoader.LoadNow(MainScene.Definition);
        var monkey = new Monkey(host, seed);
        while (Clock.UnscaledTime < 60 * minutes)
        {
            monkey.Burst();
            if (monkey.Examine() is { } fault)
                return (false, string.Join('\n', [.. monkey.lastInputs, $"Seed {seed} failed: {fault}"]));
        }
        return (true, $"Seed {seed} passed: {monkey.flights} flights and {monkey.screens.Count} different screens.");
    }

    void Burst()
    {
        for (int left = random.Next(1, 8); left > 0 && !Faulted; left--)
        {
            string before = $"{Clock.UnscaledTime,7:0.00} {FlowHealth.Summary}";
            lastInputs.Enqueue($"{before}: {Any(moves)()}");
            if (lastInputs.Count > RememberedInputs)
                lastInputs.Dequeue();
            host.Step(random.Next(1, 8));
        }
    }

    string? Examine()
    {
        for (float deadline = Clock.UnscaledTime + SecondsToRecover; !FlowHealth.CanGoOn && Clock.UnscaledTime < deadline;)
            host.Step();
        string? fault = host.Logged.Where(IsFault).Select(error => error.ToString()).FirstOrDefault()
            ?? BrokenPose
            ?? (FlowHealth.CanGoOn ? null : $"neither a menu nor a flight to go on from ({FlowHealth.Summary})");
        flights += host.Logged.Count(entry => entry.Message.StartsWith("Elevation offset for site"));
        screens.UnionWith(host.Logged.Select(entry => entry.Message).Where(line => line.StartsWith("[PushViewController]")));
        host.Logged.Clear();
        return fault;
    }

    bool Faulted => host.Logged.Any(IsFault);

    static string? BrokenPose => Scene.Roots.SelectMany(root => root.Subtree())
        .Where(node => node.IsActiveInScene)
        .Where(node => !float.IsFinite(node.Transform.Position.Length() + node.Transform.Rotation.Length()))
        .Select(node => $"the pose of {node.Name} is not a number").FirstOrDefault();

    /// <summary>
    /// An exception is always a fault, and so is the net's catch of a player who could not go on. Other errors are not:
    /// some report what the player asked for and could not have, such as an empty replay slot.
    /// </summary>
    static bool IsFault(LogEntry entry) =>
        entry.Kind == LogKind.Exception || entry.Message.StartsWith(FlowChanges.kNetMessage, StringComparison.Ordinal);

    T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    Vector2 AnyPixel() => new Vector2(random.NextSingle(), random.NextSingle()) * Window.Size;

    string ClickButton()
    {
        var buttons = Scene.FindAll<QVButton>();
        if (buttons.Count == 0 || Any(buttons).GetInChildren<Graphic>() is not { } face)
            return ClickAnywhere();
        Mouse.ReportClick(InterfaceProbe.Reveal(face));
        return $"click \"{face.GetInChildren<Text>()?.Value ?? face.Name}\"";
    }

    string ClickAnywhere()
    {
        var pixel = AnyPixel();
        Mouse.ReportClick(pixel);
        return $"click at {pixel:0}";
    }

    string Drag()
    {
        var (from, to, button) = (AnyPixel(), AnyPixel(), random.Next(4) == 0 ? MouseButton.Right : MouseButton.Left);
        Mouse.ReportMove(from);
        Mouse.ReportButton(button, true);
        for (int step = 1, steps = random.Next(1, 8); step <= steps; step++)
        {
            host.Step();
            Mouse.ReportMove(Vector2.Lerp(from, to, (float)step / steps));
        }
        Mouse.ReportButton(button, false);
        return $"drag {button} from {from:0} to {to:0}";
    }

    string TapKey() => Press(Any(CommandKeys), frames: 1);

    string HoldKey() => Press(Any(FlyingKeys), random.Next(1, 20));

    string Press(Key key, int frames)
    {
        Keyboard.Report(key, true);
        host.Step(frames);
        Keyboard.Report(key, false);
        return $"press {key} for {frames} frames";
    }

    string Scroll()
    {
        Mouse.ReportMove(AnyPixel());
        Mouse.ReportScroll(random.Next(-5, 6));
        return "scroll";
    }

    string UsePad()
    {
        if (padIsPlugged)
            Controllers.Disconnect(pad);
        else
            Controllers.Connect(pad)["rightStick"].Report(AnyPixel() / Window.Size - new Vector2(0.5f));
        padIsPlugged = !padIsPlugged;
        return padIsPlugged ? "plug in a pad" : "unplug the pad";
    }

    string Resize()
    {
        var (width, height) = Any(Sizes);
        host.Resize(width, height);
        return $"resize to {width}x{height}";
    }

    string LoseFocus()
    {
        MinimiseAndRestore(host);
        return "minimise and restore";
    }

    public static void MinimiseAndRestore(HeadlessHost host)
    {
        InputDevices.ReportFocusLost();
        host.SetPaused(true);
        host.SetPaused(false);
    }

    string ChangePace() => $"frames of {(host.FrameTime = Any(FrameTimes)) * 1000:0} ms";

    /// <summary>Without this no flight would last until the ground.</summary>
    string Watch()
    {
        int seconds = random.Next(5, 90);
        host.FrameTime = FrameTimes[^1];
        host.StepSeconds(seconds);
        return $"watch for {seconds} s";
    }
}
