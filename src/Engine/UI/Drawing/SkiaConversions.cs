/*
 * Converts engine colours and textures to Skia's types and draws pictures with a tint.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.UI;

public static class SkiaConversions
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static SKColor ToSkia(this Color color, float opacity = 1) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A * opacity));

    /// <summary>A copy of the texture's pixels, top row first.</summary>
    internal static SKImage Snapshot(Texture texture)
    {
        var pixels = texture.GetPixels();
        var flipped = new Color32[pixels.Length];
        // Rows are copied in reverse order: in a texture of height 4, row 0 lands in row 3.
        for (var row = 0; row < texture.Height; row++)
            pixels.AsSpan(row * texture.Width, texture.Width).CopyTo(flipped.AsSpan((texture.Height - 1 - row) * texture.Width));

        var format = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(flipped.AsSpan()));
    }

    /// <summary>Draws part of a picture multiplied by the paint's colour.</summary>
    internal static void DrawTinted(this SKCanvas canvas, SKImage picture, SKRect source, SKRect area, SKPaint paint)
    {
        // The tint is made opaque because drawing the image already applies the paint's alpha;
        // leaving it in the filter would fade the picture twice. White changes nothing, so it
        // needs no filter.
        var tint = paint.Color.WithAlpha(255);
        using var filter = tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        paint.ColorFilter = filter;
        paint.IsAntialias = false;
        canvas.DrawImage(picture, source, area, Smooth, paint);
    }

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 becomes 127.5, then 128. Clamping
    /// first keeps values outside 0 to 1 from overflowing the byte.
    /// </summary>
    static byte ToByte(float value) => (byte)(Scalar.Clamp01(value) * 255 + 0.5f);
}
