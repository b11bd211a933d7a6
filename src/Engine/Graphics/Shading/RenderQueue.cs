namespace Velmora.Engine.Graphics;

public static class RenderQueue
{
    public const int Background = 1000;
    public const int Opaque = 2000;

    /// <summary>Queues up to this one are drawn from near to far, later ones from far to near.</summary>
    public const int LastOpaque = 2500;

    public const int Transparent = 3000;
    public const int Overlay = 4000;
}
