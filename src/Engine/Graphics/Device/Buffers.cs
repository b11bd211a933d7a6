namespace Velmora.Engine.Graphics;

static class Buffers
{
    /// <summary>The array itself if it is long enough, else a longer copy with room to spare.</summary>
    public static T[] Holding<T>(T[] array, int length)
    {
        if (array.Length < length)
            Array.Resize(ref array, Math.Max(length, 2 * array.Length));
        return array;
    }
}
