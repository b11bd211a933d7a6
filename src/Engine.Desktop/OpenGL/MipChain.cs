using System.Buffers;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Velmora.Engine.Desktop;

/// <summary>
/// Halves a picture of 8-bit channels level by level, each texel the mean of the two by two below it. The software
/// rasteriser makes mipmaps by drawing, and waits for every draw before it that frame, so that a freshly loaded picture
/// cost it tens of milliseconds; this costs about one.
/// </summary>
static unsafe class MipChain
{
    const int DefaultUnpackAlignment = 4;

    /// <summary>Stores every level below the first into the bound texture, whose first level holds the picture.</summary>
    public static void Store(GL gl, InternalFormat format, PixelFormat layout, byte* picture, int width, int height, int channels)
    {
        int levels = BitOperations.Log2((uint)Math.Max(width, height)) + 1;
        if (levels == 1) return;
        int largest = Math.Max(1, width / 2) * Math.Max(1, height / 2) * channels;
        byte[] one = ArrayPool<byte>.Shared.Rent(largest), other = ArrayPool<byte>.Shared.Rent(largest);
        // Rows of the smaller levels need not start on four bytes.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        try
        {
            fixed (byte* first = one, second = other)
            {
                byte* source = picture, target = first, spare = second;
                for (int level = 1; level < levels; level++)
                {
                    int halfWidth = Math.Max(1, width / 2), halfHeight = Math.Max(1, height / 2);
                    Halve(source, width, height, target, halfWidth, halfHeight, channels);
                    gl.TexImage2D(TextureTarget.Texture2D, level, format, (uint)halfWidth, (uint)halfHeight, 0, layout,
                        PixelType.UnsignedByte, target);
                    (width, height) = (halfWidth, halfHeight);
                    source = target;
                    target = spare;
                    spare = source;
                }
            }
        }
        finally
        {
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, DefaultUnpackAlignment);
            ArrayPool<byte>.Shared.Return(one);
            ArrayPool<byte>.Shared.Return(other);
        }
    }

    /// <summary>A side of one texel is not halved: its texel is taken twice.</summary>
    // Compiled fully at once: the pictures of the first frames would otherwise be halved by unoptimised code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Halve(byte* source, int width, int height, byte* target, int halfWidth, int halfHeight, int channels)
    {
        int stride = width * channels;
        int across = width > 1 ? channels : 0, up = height > 1 ? stride : 0, step = 2 * across;
        for (int y = 0; y < halfHeight; y++)
        {
            byte* lower = source + 2 * y * up, upper = lower + up;
            byte* row = target + y * halfWidth * channels, end = row + halfWidth * channels;
            while (row < end)
            {
                for (int channel = 0; channel < channels; channel++)
                    row[channel] = (byte)((lower[channel] + lower[channel + across] + upper[channel] + upper[channel + across] + 2) >> 2);
                row += channels;
                lower += step;
                upper += step;
            }
        }
    }
}
