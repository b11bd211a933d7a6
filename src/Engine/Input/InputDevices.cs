namespace Velmora.Engine.Input;

/// <summary>
/// All devices together. Between frames an input source, be it the window or a test, calls their Report methods;
/// each frame begins by making that the state that components read.
/// </summary>
public static class InputDevices
{
    /// <summary>Releases every key and pointer, since their real releases will go to another window.</summary>
    public static void ReportFocusLost()
    {
        Keyboard.ReleaseAll();
        Mouse.ReleaseAll();
        Pointers.ReleaseAll();
    }

    internal static void BeginFrame()
    {
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        Pointers.BeginFrame();
        Controllers.BeginFrame();
    }

    internal static void Reset()
    {
        Mouse.ReportMove(Vector2.Zero);
        ReportFocusLost();
        Controllers.Reset();
        Sensors.Reset();
        BeginFrame();
    }
}
