/*
 * Turns a function from texel to surface or height into an image file in the batch. Both writers
 * fill a bitmap through Fill and pack each texel into four bytes: colour with water and light in
 * the alpha, or a height split over red and green. The constants are the file format, so whatever
 * reads the tiles must agree with them.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Bake.Terrain;

/// <summary>Encodes the files of the two terrain bundles.</summary>
static class TileFiles
{
    public const int ElevationSize = 512;

    const float LowestElevation = -480, ElevationStep = 0.15625f;
    const float WaterAlpha = 64, LandAlpha = 128, LightAlphaRange = 127;
    const int ColourQuality = 92;

    public static void WriteColour(this Batch batch, CubeTile tile, int size, Func<int, int, Surface> surfaceAt)
    {
        using SKBitmap picture = Fill(size, (x, y) => Pack(surfaceAt(x, y)));
        using SKPixmap pixels = picture.PeekPixels();
        using SKData file = pixels.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, ColourQuality))!;
        batch.Write($"terraincolor/{tile.Folder}/color.webp", file.AsSpan());
    }

    /// <param name="heightAt">Metres above sea level at a texel.</param>
    public static void WriteElevation(this Batch batch, CubeTile tile, Func<int, int, float> heightAt)
    {
        using SKBitmap picture = Fill(ElevationSize, (x, y) =>
        {
            // Sea level gives 480 / 0.15625 = 3072 steps, stored as red 12 and green 0. Two bytes
            // hold heights from -480 to about 9,759 m.
            int steps = (int)MathF.Round((heightAt(x, y) - LowestElevation) / ElevationStep);
            return Pack(steps >> 8, steps & 255, 0, 255);
        });
        // One step of red is 40 m, so this file cannot bear lossy compression as the colours can.
        batch.Write($"terrainelevation/{tile.Folder}/elevation.png", picture);
    }

    static SKBitmap Fill(int size, Func<int, int, uint> texelAt)
    {
        // Unpremultiplied, because alpha carries data here and must not scale the colour. The
        // caller disposes of the picture.
        var picture = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        Span<uint> texels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texels[y * size + x] = texelAt(x, y);
        return picture;
    }

    static uint Pack(Surface surface)
    {
        Vector3 colour = Vector3.Clamp(surface.Colour, Vector3.Zero, new(255)) + new Vector3(0.5f);
        // The root leaves more steps for faint lights: 0.25 on land is stored as 192. Full water
        // gives 64 whatever the light.
        float land = LandAlpha + LightAlphaRange * MathF.Sqrt(Math.Clamp(surface.Light, 0, 1));
        return Pack((int)colour.X, (int)colour.Y, (int)colour.Z, (int)(float.Lerp(land, WaterAlpha, surface.Water) + 0.5f));
    }

    static uint Pack(int red, int green, int blue, int alpha) => (uint)(red | green << 8 | blue << 16 | alpha << 24);
}
