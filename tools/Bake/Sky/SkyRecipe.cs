using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Bake.Sky;

/// <summary>What the world's shaders draw besides the terrain's tiles: stars, moon, clouds and close-range detail.</summary>
sealed class SkyRecipe : Recipe
{
    const int MoonSize = 512, CoverSize = 1536, DetailSize = 1024;

    public override string Name => "sky";
    public override string[] Inputs => ["content/measured/stars.csv", "content/measured/moon.jpg"];

    public override void Bake(Batch batch)
    {
        File.Copy(batch.Source("measured/stars.csv"), batch.Output("sky/stars.csv"), overwrite: true);

        using var moonMap = SKBitmap.Decode(batch.Source("measured/moon.jpg"));
        Paint(batch, "sky/moon.png", MoonSize, MoonSize, uv => MoonAt(moonMap, uv));
        Paint(batch, "sky/cloud-cover.png", 2 * CoverSize, CoverSize, CoverAt);
        Paint(batch, "sky/cloud-detail.png", DetailSize, DetailSize, Details.Cloud);
        Paint(batch, "sky/mountain-detail.png", DetailSize, DetailSize, Details.Mountains);
        Paint(batch, "sky/ground-detail.png", DetailSize, DetailSize, Details.Ground);
    }

    /// <summary>Writes a picture whose channels are a function of the texture coordinates, v upward.</summary>
    static void Paint(Batch batch, string path, int width, int height, Func<Vector2, Vector4> channelsAt)
    {
        var pixels = new Color32[width * height];
        batch.ForEach([.. Enumerable.Range(0, height)], y =>
        {
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = (Color)channelsAt(new Vector2((x + 0.5f) / width, 1 - (y + 0.5f) / height));
        });

        using var picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(picture.GetPixelSpan());
        batch.Write(path, picture);
    }

    /// <summary>The near side as it is seen from here, north up.</summary>
    static Vector4 MoonAt(SKBitmap map, Vector2 uv)
    {
        var disc = 2 * uv - Vector2.One;
        disc /= Math.Max(disc.Length() * 1.005f, 1);
        float longitude = MathF.Atan2(disc.X, MathF.Sqrt(Math.Max(1 - disc.LengthSquared(), 0))), latitude = MathF.Asin(disc.Y);
        int x = (int)((0.5f + longitude / MathF.Tau) * map.Width), y = (int)((0.5f - latitude / MathF.PI) * map.Height);

        // The map has black gaps where nothing was photographed.
        const byte gap = 40;
        float grey = Math.Max(map.GetPixel(x, y).Red, gap) / 255f;
        return new Vector4(new Vector3(1, 0.985f, 0.95f) * (0.22f + grey), 1);
    }

    /// <summary>Even sides of the cube on the left and odd on the right, a channel for each pair, with borders.</summary>
    static Vector4 CoverAt(Vector2 uv)
    {
        const float inner = 0.9375f;
        float outward = uv.X < 0.5f ? 1 : -1;
        var face = (2 * new Vector2(2 * uv.X % 1, uv.Y) - Vector2.One) / inner;
        return new Vector4(
            Weather.CloudAt(new Vector3(outward, face.Y, outward * face.X)),
            Weather.CloudAt(new Vector3(-face.X, outward, -outward * face.Y)),
            Weather.CloudAt(new Vector3(-outward * face.X, face.Y, outward)),
            1);
    }
}
