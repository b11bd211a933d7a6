namespace Velmora.Engine.Input;

/// <summary>The keys as of this frame. A key tapped between two frames counts as held for one.</summary>
public static class Keyboard
{
    static readonly HashSet<Key> down = [], struck = [], held = [], pressed = [];

    public static bool AnyPressed => pressed.Count > 0;

    public static bool IsHeld(Key key) => held.Contains(key);

    /// <summary>For the input source: takes effect with the next frame.</summary>
    public static void Report(Key key, bool isDown)
    {
        if (!isDown) down.Remove(key);
        else if (down.Add(key)) struck.Add(key);
    }

    internal static void BeginFrame()
    {
        held.Clear();
        pressed.Clear();
        foreach (Key key in down) held.Add(key);
        foreach (Key key in struck)
        {
            held.Add(key);
            pressed.Add(key);
        }
        struck.Clear();
    }

    internal static void ReleaseAll()
    {
        down.Clear();
        struck.Clear();
    }
}
