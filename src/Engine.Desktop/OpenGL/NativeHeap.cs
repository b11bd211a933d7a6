using System.Runtime.InteropServices;

namespace Velmora.Engine.Desktop;

/// <summary>
/// Gives the system back the pages that the C heap keeps once they are freed. A software rasteriser holds every texture
/// in that heap, and the heap keeps the room of each texture that was let go, so a program that streams tiles would
/// otherwise only grow. Trimming runs on a thread of its own, a short while after the last note, so that no frame does
/// the work.
/// </summary>
static partial class NativeHeap
{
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
