using System.IO.Compression;
using System.Text.Json;
using SkiaSharp;

namespace Velmora.Bake.Terrain;

/// <summary>A closed shore: of land, or of a lake in it. Points are (longitude, latitude) in degrees.</summary>
sealed record Outline(bool Hole, double[][] Points)
{
    public static Outline[] Read(string path)
    {
        using var json = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
        return JsonSerializer.Deserialize<Outline[]>(json, JsonSerializerOptions.Web)!;
    }

    /// <summary>An equirectangular map of how much of each pixel the outlines enclose.</summary>
    public static SKBitmap Map(IEnumerable<Outline> outlines, int width)
    {
        var map = new SKBitmap(width, width / 2, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(map);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        foreach (Outline outline in outlines.OrderBy(outline => outline.Hole))
        {
            using SKPath path = Shapes.Path(outline.Points.Select(point =>
                new Vector2((float)(point[0] + 180), (float)(90 - point[1])) * width / 360), closed: true);
            paint.BlendMode = outline.Hole ? SKBlendMode.DstOut : SKBlendMode.SrcOver;
            canvas.DrawPath(path, paint);
        }
        return map;
    }

    public static Field Coverage(IEnumerable<Outline> outlines, int width)
    {
        using SKBitmap map = Map(outlines, width);
        byte[] cover = map.Bytes;
        return Field.Of(map.Width, map.Height, (x, y) => cover[y * width + x] / 255f);
    }
}
