using System.Runtime.CompilerServices;

namespace Velmora.Engine.Graphics;

/// <summary>
/// Texel arrays that pictures have let go, kept for the next picture of the same size. Terrain tiles come and go by the
/// hundred, and each fresh array would be one more on the large-object heap, which is compacted rarely and so grows with
/// every one of them. Safe on any thread.
/// </summary>
public static class TexelPool<T> where T : unmanaged
{
    /// <summary>Smaller arrays live among the short-lived ones and cost the collector little.</summary>
    const int SmallestPooledBytes = 85_000;
    /// <summary>Larger pictures are one of a kind, and one such array kept would crowd out all the tiles.</summary>
    const int LargestPooledBytes = 4 << 20;
    const long MostBytesKept = 32 << 20;

    static readonly Dictionary<int, Stack<T[]>> kept = [];
    static long bytesKept;

    /// <summary>An array whose texels are left as they were: every one must be written.</summary>
    public static T[] Rent(int length)
    {
        lock (kept)
        {
            if (kept.TryGetValue(length, out var arrays) && arrays.TryPop(out var array))
            {
                bytesKept -= BytesOf(length);
                return array;
            }
        }
        return GC.AllocateUninitializedArray<T>(length);
    }

    /// <summary>Takes an array that nothing else refers to any more.</summary>
    public static void Return(T[] array)
    {
        long bytes = BytesOf(array.Length);
        if (bytes is < SmallestPooledBytes or > LargestPooledBytes)
            return;
        lock (kept)
        {
            if (bytesKept + bytes > MostBytesKept)
                return;
            if (!kept.TryGetValue(array.Length, out var arrays))
                kept[array.Length] = arrays = new Stack<T[]>();
            arrays.Push(array);
            bytesKept += bytes;
        }
    }

    static long BytesOf(int length) => (long)length * Unsafe.SizeOf<T>();
}
