namespace Velmora.Engine;

/// <summary>The surface that the game is shown on, in pixels. A headless host has one too.</summary>
public static class Window
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const float DefaultDpi = 96;

    /// <summary>Raised between frames, after the size has changed.</summary>
    public static event Action? Resized;

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;
    public static float Dpi { get; internal set; } = DefaultDpi;

    public static ScreenOrientation Orientation => ScreenOrientation.LandscapeLeft;

    /// <summary>Keeps the screen saver away.</summary>
    public static bool StaysAwake { get; set; }

    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    internal static void Resize(int width, int height)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        if ((width, height) == (Width, Height)) return;
        (Width, Height) = (width, height);
        Resized?.Invoke();
    }

    internal static void Reset() => (Resized, Width, Height, Dpi) = (null, DefaultWidth, DefaultHeight, DefaultDpi);
}
