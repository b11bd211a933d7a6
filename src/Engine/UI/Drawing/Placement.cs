using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>Everything that decides a graphic's pixels. While it stays the same nothing is repainted.</summary>
/// <param name="Matrix">From the picture's units to pixels from the window's top left.</param>
/// <param name="Bounds">The pixels it may touch, after clipping.</param>
/// <param name="Behind">The graphic drawn just before it, so that a change of order is noticed.</param>
readonly record struct Placement(
    SKMatrix Matrix, SKSize Size, SKRect Clip, SKRect Bounds, SKColor Color, int Version, Graphic? Behind, bool Reachable)
{
    /// <summary>The picture's point under a pixel; false when it is seen edge-on.</summary>
    public bool TryUnproject(SKPoint pixel, out SKPoint point)
    {
        var invertible = Matrix.TryInvert(out var inverse);
        point = inverse.MapPoint(pixel);
        return invertible;
    }
}
