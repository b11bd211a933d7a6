/*
 * Draws a word once into a coverage mask and then samples it at any scale, with the word's middle
 * as origin.
 */
using Avalonia.Platform;
using SkiaSharp;

namespace Velmora.Bake.Orbiter;

/// <summary>A word that can be stencilled anywhere.</summary>
sealed class Lettering
{
    const int Width = 1024, Height = 128, CapitalHeight = 64;

    static readonly Uri Typeface = new("avares://Avalonia.Fonts.Inter/Assets/Inter-SemiBold.ttf");

    readonly byte[] cover;

    public Lettering(string text)
    {
        using var typeface = SKTypeface.FromStream(new StandardAssetLoader().Open(Typeface));
        using var font = new SKFont(typeface, 100);
        // Measures the capitals at size 100, then scales the font so that they stand 64 pixels
        // high.
        font.Size *= CapitalHeight / font.Metrics.CapHeight;
        using var stencil = new SKBitmap(Width, Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(stencil);
        using var ink = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f) };
        canvas.Clear();
        // The baseline falls at (128 + 64) / 2 = 96, so capitals span rows 32 to 96, about the
        // middle row that At counts from.
        canvas.DrawText(text, Width / 2, (Height + CapitalHeight) / 2, SKTextAlign.Center, font, ink);
        cover = stencil.Bytes;
    }

    /// <param name="offset">From the word's middle: along the line, and up.</param>
    /// <param name="height">Of a capital.</param>
    public float At(Vector2 offset, float height)
    {
        // With a height of 0.6, an offset 0.3 up gives row 64 - 32 = 32, the top of a capital.
        int x = (int)(Width / 2 + offset.X / height * CapitalHeight), y = (int)(Height / 2 - offset.Y / height * CapitalHeight);
        return x is >= 0 and < Width && y is >= 0 and < Height ? cover[y * Width + x] / 255f : 0;
    }
}
