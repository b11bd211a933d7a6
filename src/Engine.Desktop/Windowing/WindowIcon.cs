/*
 * Draws the icon with Skia into a bitmap in memory and hands it to SDL for the given window.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmora.Engine.Desktop;

/// <summary>The program's icon: a delta wing over the planet's limb.</summary>
static unsafe class WindowIcon
{
    const int Size = 128;
    const string Wing = "M64 14 Q70 20 72 40 L77 64 L104 90 V98 H73 L71 104 H57 L55 98 H24 V90 L51 64 L56 40 Q58 20 64 14Z";

    public static void Give(SDL_Window* window)
    {
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap)) Paint(canvas);
        // The surface uses the bitmap's own memory, so the bitmap must outlive it. SDL names
        // packed channels from the highest bits down, so on a little-endian machine ABGR8888 has
        // the byte order of Skia's Rgba8888.
        SDL_Surface* icon = SDL_CreateSurfaceFrom(
            Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    static void Paint(SKCanvas canvas)
    {
        using var tile = new SKRoundRect(SKRect.Create(Size, Size), 26);
        using var limb = new SKPaint { Color = new SKColor(0xFF4DA3FF), IsAntialias = true };
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using SKPath wing = SKPath.ParseSvgPathData(Wing);
        canvas.Clear();
        canvas.ClipRoundRect(tile, antialias: true);
        canvas.DrawColor(new SKColor(0xFF0B1220));
        // The circle's top is at 220 - 148 = 72, so only a shallow cap shows in the lower part of
        // the tile.
        canvas.DrawCircle(64, 220, 148, limb);
        canvas.DrawPath(wing, white);
    }
}
