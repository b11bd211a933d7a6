/*
 * Reads the size or the pixels of encoded images through Skia and writes pixels back as PNG.
 * Decode, SavePng and Paint each pass their pixels through Flip, because Skia puts the top row
 * first and textures the bottom one. Decode and Paint fill arrays rented from TexelPool and hand
 * them on to the caller, while DecodeRedGreen builds on Decode and returns the four-channel array
 * to the pool itself.
 */
using SkiaSharp;

namespace Velmora.Engine.Graphics;

/// <summary>Converts between image files, whose top row comes first, and pixels as textures hold them.</summary>
public static unsafe class ImageFile
{
    const int LongestRowOnTheStack = 4096;

    /// <summary>
    /// Creating the codec parses the header alone, so the size is known without decoding any
    /// pixels.
    /// </summary>
    public static (int Width, int Height) ReadSize(string path)
    {
        using FileStream file = File.OpenRead(path);
        using SKCodec codec = SKCodec.Create(file) ?? throw new InvalidDataException($"{path} is not an image.");
        return (codec.Info.Width, codec.Info.Height);
    }

    public static (int Width, int Height) ReadSize(byte[] file)
    {
        using SKCodec codec = SKCodec.Create(new MemoryStream(file)) ?? throw new InvalidDataException("The file is not an image.");
        return (codec.Info.Width, codec.Info.Height);
    }

    /// <summary>The pixels are in an array of <see cref="TexelPool{T}"/>, which is the caller's to return.</summary>
    public static (int Width, int Height, Color32[] Pixels) Decode(ReadOnlySpan<byte> file)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec codec = SKCodec.Create(data) ?? throw new InvalidDataException("The file is not an image.");
        SKImageInfo layout = Layout(codec.Info.Width, codec.Info.Height);
        // The array has exactly width times height texels, which Flip relies on to find the last
        // row.
        Color32[] pixels = TexelPool<Color32>.Rent(layout.Width * layout.Height);
        fixed (Color32* start = pixels)
        {
            // Anything but full success is refused, even a file that breaks off partway. The array
            // goes back to the pool first, since the exception leaves the caller nothing to
            // return.
            if (codec.GetPixels(layout, (nint)start) is not SKCodecResult.Success and var result)
            {
                TexelPool<Color32>.Return(pixels);
                throw new InvalidDataException($"The image is damaged ({result}).");
            }
        }
        return (layout.Width, layout.Height, Flip(pixels, layout.Width));
    }

    /// <summary>Like <see cref="Decode"/>, keeping only red and green.</summary>
    public static (int Width, int Height, RedGreen[] Pixels) DecodeRedGreen(ReadOnlySpan<byte> file)
    {
        var (width, height, pixels) = Decode(file);
        var pairs = TexelPool<RedGreen>.Rent(pixels.Length);
        for (int i = 0; i < pixels.Length; i++)
            pairs[i] = new RedGreen(pixels[i].R, pixels[i].G);
        TexelPool<Color32>.Return(pixels);
        return (width, height, pairs);
    }

    /// <summary>Writes an opaque PNG file from pixels whose bottom row comes first.</summary>
    public static void SavePng(string path, int width, int height, ReadOnlySpan<Color32> pixels)
    {
        // Flip works in place, so it gets a copy and the caller's pixels stay as they are.
        fixed (Color32* start = Flip(pixels.ToArray(), width))
        {
            using var picture = new SKPixmap(
                new SKImageInfo(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque), (nint)start);
            using FileStream file = File.Create(path);
            if (!picture.Encode(file, SKEncodedImageFormat.Png, quality: 100))
                throw new IOException($"{path} could not be written.");
        }
    }

    /// <summary>
    /// Skia draws on premultiplied surfaces, so the canvas is one, and ReadPixels converts to the
    /// unpremultiplied layout that Decode also gives.
    /// </summary>
    internal static Color32[] Paint(int width, int height, Action<SKCanvas> paint)
    {
        using SKSurface surface = SKSurface.Create(Layout(width, height).WithAlphaType(SKAlphaType.Premul));
        paint(surface.Canvas);
        var pixels = TexelPool<Color32>.Rent(width * height);
        fixed (Color32* start = pixels)
            surface.ReadPixels(Layout(width, height), (nint)start, width * sizeof(Color32), 0, 0);
        return Flip(pixels, width);
    }

    static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    static Color32[] Flip(Color32[] pixels, int width)
    {
        // Holds one row during a swap. Rows of more than 4096 texels go on the heap to spare the
        // stack.
        Span<Color32> row = width <= LongestRowOnTheStack ? stackalloc Color32[width] : new Color32[width];
        // Swaps rows from both ends inwards. With width 2 and 6 texels, the rows at 0 and 4 are
        // swapped, then top and bottom meet at 2 and the middle row stays.
        for (int top = 0, bottom = pixels.Length - width; top < bottom; top += width, bottom -= width)
        {
            pixels.AsSpan(top, width).CopyTo(row);
            Array.Copy(pixels, bottom, pixels, top, width);
            row.CopyTo(pixels.AsSpan(bottom, width));
        }
        return pixels;
    }
}
