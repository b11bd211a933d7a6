using System.Collections.Concurrent;
using SkiaSharp;

namespace Velmora.Bake;

/// <summary>One run of a recipe: where it reads, where it writes, and how it shows its progress.</summary>
sealed class Batch(string name, string sourceRoot, string outputRoot)
{
    const long ReportIntervalMs = 2000;

    long nextReport = Environment.TickCount64 + ReportIntervalMs;

    /// <summary>The full path of a file in content/.</summary>
    public string Source(string path) => Path.Combine(sourceRoot, path);

    /// <summary>The full path to write to, for a file that the game will find at this path of its content.</summary>
    public string Output(string path) => Folders.Prepare(Path.Combine(outputRoot, path));

    public void Write(string path, ReadOnlySpan<byte> bytes) => File.WriteAllBytes(Output(path), bytes);

    /// <summary>Writes a picture as JPEG if the path ends in ".jpg", and otherwise as PNG.</summary>
    public void Write(string path, SKBitmap picture, int quality = 90)
    {
        using SKPixmap pixels = picture.PeekPixels();
        using SKData? encoded = path.EndsWith(".jpg", StringComparison.Ordinal)
            ? pixels.Encode(
                new SKJpegEncoderOptions(quality, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore))
            : pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub | SKPngEncoderFilterFlags.Up, zLibLevel: 3));
        Write(path, (encoded ?? throw new InvalidDataException($"{path} could not be encoded.")).AsSpan());
    }

    /// <summary>Works through the items on all cores, reporting progress.</summary>
    public void ForEach<T>(IReadOnlyCollection<T> items, Action<T> work)
    {
        int done = 0;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering), options, item =>
        {
            work(item);
            Report(Interlocked.Increment(ref done), items.Count);
        });
    }

    void Report(int done, int total)
    {
        long due = Interlocked.Read(ref nextReport), now = Environment.TickCount64;
        if (now >= due && Interlocked.CompareExchange(ref nextReport, now + ReportIntervalMs, due) == due)
            Console.WriteLine($"Baking {name}: {done} of {total}");
    }
}
