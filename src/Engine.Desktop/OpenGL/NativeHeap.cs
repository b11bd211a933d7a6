using System.Runtime.InteropServices;

namespace Velmora.Engine.Desktop;

/// <summary>
/// Gives the system back the pages that the C heap keeps once they are freed. A software rasteriser holds every texture
/// in that heap, and the heap keeps the room of each texture that was let go, so a program that streams tiles would
/// otherwise only grow. Large blocks get pages of their own, which go back the moment they are freed; the rest is trimmed
/// on a thread of its own, a short while after the last note, so that no frame does the work.
/// </summary>
static partial class NativeHeap
{
    /// <summary>
    /// Blocks from this size on are mapped apart, bytes: glibc's own starting point, which it would otherwise raise to the
    /// size of each large block freed, until textures land among small blocks that pin their pages.
    /// </summary>
    const int MappedApartFrom = 128 * 1024;
    const int M_MMAP_THRESHOLD = -3;

    /// <summary>Notes closer together than this are trimmed once.</summary>
    static readonly TimeSpan Delay = TimeSpan.FromMilliseconds(500);

    static readonly bool CanTrim = OperatingSystem.IsLinux();
    static readonly SemaphoreSlim noted = new(0, 1);
    static int started;
    static bool isUnavailable;

    /// <summary>Memory of the C heap was freed. Safe on any thread, and cheap.</summary>
    public static void NoteFreed()
    {
        if (!CanTrim || isUnavailable) return;
        if (Interlocked.Exchange(ref started, 1) == 0)
            new Thread(TrimWhenNoted) { IsBackground = true, Name = "Heap trimmer", Priority = ThreadPriority.BelowNormal }.Start();
        if (noted.CurrentCount == 0)
        {
            try
            {
                noted.Release();
            }
            catch (SemaphoreFullException)
            {
                // Another thread noted it at the same moment.
            }
        }
    }

    /// <summary>Has every large block of the C heap mapped apart from now on.</summary>
    public static void MapLargeBlocksApart()
    {
        if (!CanTrim || isUnavailable) return;
        try
        {
            _ = mallopt(M_MMAP_THRESHOLD, MappedApartFrom);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            isUnavailable = true;
        }
    }

    static void TrimWhenNoted()
    {
        while (true)
        {
            noted.Wait();
            Thread.Sleep(Delay);
            // Notes that came while this one waited are answered by this trim.
            while (noted.Wait(0)) { }
            try
            {
                _ = malloc_trim(0);
            }
            catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
            {
                // A C library other than glibc's gives memory back by itself, or not at all.
                isUnavailable = true;
                return;
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
