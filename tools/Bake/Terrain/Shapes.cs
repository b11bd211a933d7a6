/*
 * Turns points into a Skia path of straight segments, which the caller owns and must dispose.
 */
using SkiaSharp;

namespace Velmora.Bake.Terrain;

static class Shapes
{
    public static SKPath Path(IEnumerable<Vector2> points, bool closed)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points.Select(point => new SKPoint(point.X, point.Y))], closed);
        return builder.Detach();
    }
}
