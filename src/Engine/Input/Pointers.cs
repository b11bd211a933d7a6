namespace Velmora.Engine.Input;

/// <summary>What the mouse and the fingers did since the last frame, in order.</summary>
public static class Pointers
{
    /// <summary>The mouse with its left button. Fingers count from 0.</summary>
    public const int MouseId = -1;

    static readonly Dictionary<int, Vector2> pressed = [];
    static List<PointerInput> reported = [], current = [];

    public static IReadOnlyList<PointerInput> Events => current;

    public static bool AnyHeld => pressed.Count > 0;

    /// <summary>For the input source: takes effect with the next frame.</summary>
    public static void Report(int id, PointerPhase phase, Vector2 position, bool isStandIn = false)
    {
        if (phase == PointerPhase.Release && !pressed.Remove(id)) return;
        if (phase == PointerPhase.Press && !pressed.TryAdd(id, position)) return;
        if (pressed.ContainsKey(id)) pressed[id] = position;
        reported.Add(new(id, phase, position, isStandIn));
    }

    internal static void BeginFrame()
    {
        (current, reported) = (reported, current);
        reported.Clear();
    }

    internal static void ReleaseAll()
    {
        foreach (var (id, position) in pressed) reported.Add(new(id, PointerPhase.Release, position));
        pressed.Clear();
    }
}
