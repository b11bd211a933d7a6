using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>What an <see cref="Image"/> shows: a <see cref="VectorSprite"/> or a piece of a texture.</summary>
public abstract class Sprite
{
    /// <summary>How far the picture reaches beyond the rectangle it is given.</summary>
    public float Overhang { get; init; }

    /// <summary>Paints into <paramref name="area"/>, y down, in the paint's colour.</summary>
    public abstract void Paint(SKCanvas canvas, SKRect area, SKPaint paint);
}
