/*
 * Checks that stored files stay whole when the process writing them is killed. The one test method
 * plays two roles: the test run starts copies of its own program with an environment variable set,
 * and a copy that finds the variable writes until it is killed. Both sides meet in the shared
 * folder, where a notes file per process tells the parent how far that writer came. The rounds use
 * the same folder, so later writers start on what killed ones left behind.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Velmora.Engine.Tests;

/// <summary>
/// Copies of a program that store as fast as they can into one folder, killed at random moments. Each writes its name and a
/// count into the settings and a large file, and notes the count once its frame has ended. The next start clears the drafts
/// that they left.
/// </summary>
public sealed class KilledWriterTests : IDisposable
{
    const string WriterVariable = "VELMORA_TEST_WRITER";
    /// <summary>
    /// With the stamp 4711:12 one repeat is 8 characters, so a payload has 320,000 bytes.
    /// </summary>
    const int Rounds = 5, PayloadRepeats = 40_000;

    /// <summary>A writer whose test was stopped before it could kill it stops by itself.</summary>
    static readonly TimeSpan WriterLifetime = TimeSpan.FromMinutes(2);
    const string SettingsName = "settings.json", LargeName = "large.bin";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void KilledAtAnyMomentTheWritersLeaveWholeFilesThatHoldWhatTheyHadNoted(int copies)
    {
        // Has to come first: a copy runs this same method and would otherwise start copies of its
        // own.
        if (Environment.GetEnvironmentVariable(WriterVariable) is { } data)
        {
            WriteUntilKilled(data);
            return;
        }
        var random = new Random(copies);
        for (int round = 0; round < Rounds; round++)
        {
            Process[] writers = [.. Enumerable.Range(0, copies).Select(_ => StartWriter())];
            try
            {
                // Stops early if a writer exits. The result is dropped because the assertion below
                // fails after a timeout as well.
                SpinWait.SpinUntil(
                    () => writers.Any(writer => writer.HasExited) || writers.All(writer => LastNoted(writer.Id) > 0),
                    TimeSpan.FromMinutes(1));
                Assert.DoesNotContain(writers, writer => writer.HasExited || LastNoted(writer.Id) == 0);
                Thread.Sleep(random.Next(100));
            }
            finally
            {
                // Kill does not wait for the end, so all are killed first and then awaited; the
                // files are read only when no writer runs any more.
                foreach (Process writer in writers) writer.Kill();
                foreach (Process writer in writers) writer.WaitForExit();
            }

            Dictionary<string, string> settings = JsonSerializer.Deserialize<Dictionary<string, string>>(Read(SettingsName))!;
            // The echo is set last in a pass, so equal values mean that stamp and echo come from
            // one pass.
            Assert.Equal(settings["stamp"], settings["echo"]);
            Assert.True(Payload(settings["stamp"]) == settings["payload"], "The settings are torn.");
            AssertHoldsWhatWasNoted(settings["stamp"], writers);
            string large = Encoding.ASCII.GetString(Read(LargeName));
            // The file names its own pass: from "4711:12;4711:12;..." the stamp is 4711:12, and
            // the whole content is rebuilt from it.
            string stamp = large[..large.IndexOf(';')];
            Assert.True(Payload(stamp) == large, "The large file is torn.");
            AssertHoldsWhatWasNoted(stamp, writers);
            foreach (Process writer in writers) writer.Dispose();
        }
        Assert.Empty(folder.GetFiles("*.unreadable*"));
        // Checked while the host still runs, so the drafts must be gone through its start and not
        // its disposal.
        using (new HeadlessHost(new() { DataFolder = folder.FullName })) Assert.Empty(folder.GetFiles("*.tmp"));
    }

    /// <summary>A writer's count only grows, so the one on the disk is at least the last that it noted.</summary>
    void AssertHoldsWhatWasNoted(string stamp, Process[] writers)
    {
        var (id, count) = (int.Parse(stamp.Split(':')[0]), int.Parse(stamp.Split(':')[1]));
        Assert.Contains(id, writers.Select(writer => writer.Id));
        // If 11 was noted last, 11 and 12 both pass: a writer may be killed after storing 12 but
        // before noting it.
        Assert.InRange(count, LastNoted(id), int.MaxValue);
    }

    static void WriteUntilKilled(string data)
    {
        using HeadlessHost host = new(new() { DataFolder = data });
        using FileStream notes = new(NotesOf(data, Environment.ProcessId), FileMode.Create, FileAccess.Write, FileShare.Read, 0);
        var lifetime = Stopwatch.StartNew();
        for (int count = 1; lifetime.Elapsed < WriterLifetime; count++)
        {
            string stamp = $"{Environment.ProcessId}:{count}";
            SettingsStore.Set("stamp", stamp);
            SettingsStore.Set("payload", Payload(stamp));
            SettingsStore.Set("echo", stamp);
            SafeFile.Write(Path.Combine(data, LargeName), stream => stream.Write(Encoding.ASCII.GetBytes(Payload(stamp))));
            host.Step();
            // Noted only after the step, so a note promises that the count is stored. The stream
            // has no buffer, so a kill loses no finished note.
            notes.Write(Encoding.ASCII.GetBytes($"{count}\n"));
        }
    }

    Process StartWriter()
    {
        string program = Path.Combine(AppContext.BaseDirectory, typeof(KilledWriterTests).Assembly.GetName().Name!);
        string test = $"{typeof(KilledWriterTests).FullName}.{nameof(KilledAtAnyMomentTheWritersLeaveWholeFilesThatHoldWhatTheyHadNoted)}";
        Process writer = Process.Start(new ProcessStartInfo(program, ["-noColor", "-method", test])
        {
            RedirectStandardOutput = true,
            Environment = { [WriterVariable] = folder.FullName },
        })!;
        // Keeps the output pipe drained; a full pipe would block the writer.
        writer.BeginOutputReadLine();
        return writer;
    }

    /// <summary>The last count that the writer noted in full, or 0.</summary>
    int LastNoted(int id)
    {
        string path = NotesOf(folder.FullName, id);
        // A writer that has not opened its notes yet counts as 0. The stream below shares writing
        // because a live writer still holds the file open.
        if (!File.Exists(path)) return 0;
        using FileStream file = new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        string[] lines = new StreamReader(file).ReadToEnd().Split('\n');
        // The part after the last newline is dropped as unfinished: "1\n2\n3" gives 2, "1\n2\n"
        // gives 2, and "1" or an empty file gives 0.
        return lines.Length < 2 ? 0 : int.Parse(lines[^2]);
    }

    byte[] Read(string name) => File.ReadAllBytes(Path.Combine(folder.FullName, name));

    static string NotesOf(string data, int id) => Path.Combine(data, $"noted-{id}");

    static string Payload(string stamp) => new StringBuilder().Insert(0, stamp + ";", PayloadRepeats).ToString();
}
