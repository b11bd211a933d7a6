/*
 * Tests what the engine keeps on disk and fetches: settings, guarded file writes, bundles and web
 * requests. A HeadlessHost on the temporary folder stands for one run of the program, and
 * disposing it and starting another stands for the next run. SettingsStore and StorageProblems are
 * static and are read while a host is running. The disk tests provoke real failures, such as a
 * full mounted disk, and the web test answers from a socket on the loopback address.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each starts with an empty folder.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    string SettingsFile => Path.Combine(folder.FullName, "settings.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void StoredValuesReachTheDiskWithinTheFrameAndComeBack()
    {
        using (HeadlessHost host = Start())
        {
            SettingsStore.Set("flights", "3");
            host.Step();
            // Read before the host is disposed, so a save at exit could not make this pass.
            Assert.Contains("flights", File.ReadAllText(SettingsFile));
        }
        using (Start()) Assert.Equal("3", SettingsStore.Get("flights"));
    }

    [Fact]
    public void AnUnreadableSettingsFileIsReportedAndKept()
    {
        File.WriteAllText(SettingsFile, "{ damaged");
        using (HeadlessHost host = Start())
        {
            SettingsStore.Set("flights", "0");
            Assert.Contains(SettingsFile, Assert.Single(host.Errors).Message);
            // The null matters too: a damaged file must not be taken for a folder that cannot be
            // written.
            Assert.Equal((SettingsFile + ".unreadable", null), (StorageProblems.SetAsideSettings, StorageProblems.UnwritableFolder));
        }
        // Read after the host has ended, so the value set meanwhile has not replaced the damaged
        // content.
        Assert.Equal("{ damaged", File.ReadAllText(SettingsFile + ".unreadable"));
        // The damaged file no longer has the settings name, so the next start has nothing to
        // report.
        using (Start()) Assert.Null(StorageProblems.SetAsideSettings);
    }

    /// <summary>
    /// Root writes to read-only folders, but not into a file, nor onto a full disk. A start that changes nothing must find
    /// out all the same; a disk that has room again takes the settings, whole.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFolderThatCannotBeWrittenIsReportedAtOnceAndTheGameGoesOn(bool full)
    {
        const string Stored = """{ "flights": "0" }""";
        // In the other case the data folder is the path of an ordinary file, in which nothing can
        // be created.
        string data = full ? FullDisk() : SettingsFile;
        try
        {
            // The valid settings have to be stored before the disk is filled, or there would be no
            // room for them.
            File.WriteAllText(full ? Path.Combine(data, "settings.json") : data, full ? Stored : "a file");
            if (full) Fill(data);
            using HeadlessHost host = new(new() { DataFolder = data });
            // Comes before any value is set or frame is stepped, so the start alone must have
            // found the problem.
            Assert.Equal(data, StorageProblems.UnwritableFolder);
            SettingsStore.Set("flights", "1");
            host.Step(3);
            // Three frames with an unsaved value give one error, not three.
            Assert.Contains("could not be saved", Assert.Single(host.Errors).Message);
            if (!full) return;
            Assert.Equal(Stored, File.ReadAllText(Path.Combine(data, "settings.json")));

            File.Delete(Path.Combine(data, "filler"));
            SettingsStore.Set("flights", "2");
            host.Step();
            Assert.Null(StorageProblems.UnwritableFolder);
            Assert.Contains("\"2\"", File.ReadAllText(Path.Combine(data, "settings.json")));
        }
        finally
        {
            // The host is declared inside the try, so it is disposed before the disk is unmounted.
            // The unmounting in turn must precede the deletion of the folder in Dispose.
            if (full) Run("umount", data);
        }
    }

    [Fact]
    public void AWriteThatBreaksOffLeavesTheOldFile()
    {
        File.WriteAllText(SettingsFile, "old");
        Assert.Throws<IOException>(() => SafeFile.Write(SettingsFile, stream =>
        {
            stream.Write("half"u8);
            throw new IOException("The disk is full");
        }));
        // Single also proves that no half-written draft stays beside the old file.
        Assert.Equal("old", File.ReadAllText(Assert.Single(folder.GetFiles()).FullName));
    }

    [Fact]
    public void ABundleReadsTheSameFromAFolderAndFromAnArchive()
    {
        string tiles = folder.CreateSubdirectory("tiles").FullName;
        File.WriteAllBytes(Path.Combine(folder.CreateSubdirectory("tiles/cube").FullName, "0.png"), [1, 2, 3]);
        // The archive lies beside the folder, not in it, and its entries leave out the name
        // "tiles", so cube/0.png is the right name in both.
        ZipFile.CreateFromDirectory(tiles, tiles + ".zip");

        Assert.All([tiles, tiles + ".zip"], path =>
        {
            Bundle bundle = Bundle.Open(path);
            Assert.Equal([1, 2, 3], bundle.Read("cube/0.png"));
            // The shared buffer is longer than the file: only the file's bytes may be handed on, and the next reading too.
            for (int reading = 0; reading < 2; reading++)
                Assert.Equal([1, 2, 3], bundle.Read("cube/0.png", bytes => bytes.ToArray()));
        });
        Assert.IsType<FileNotFoundException>(Record.Exception(() => Bundle.Open(tiles + "-missing")));
    }

    /// <summary>
    /// The third answer promises 40 bytes but sends 16 and leaves the connection open, so only the
    /// timeout can end that request.
    /// </summary>
    [Theory]
    [InlineData("200 OK\r\nContent-Length: 4\r\nLast-Modified: then\r\n\r\nbody", null)]
    [InlineData("404 Not Found\r\nContent-Length: 0\r\n\r\n", "HTTP 404 Not Found")]
    [InlineData("200 OK\r\nContent-Length: 40\r\n\r\nand then silence", "The request timed out")]
    public void AWebRequestEndsWithItsBodyOrItsError(string answer, string? error)
    {
        using TcpListener server = new(IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port, which LocalEndpoint shows only once the
        // server has started.
        server.Start();
        WebRequest request = WebRequest.Get($"http://{server.LocalEndpoint}/");
        request.Timeout = TimeSpan.FromSeconds(3);
        // Send must return before there is an answer, since this same thread accepts the
        // connection and replies.
        request.Send();
        using Socket client = server.AcceptSocket();
        client.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {answer}"));

        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
        Assert.Equal(error, request.Error);
        if (error is not null) return;
        // The header is asked for in lower case though it was sent as Last-Modified: case must not
        // matter.
        Assert.Equal(("body", "then", 1f), (Encoding.ASCII.GetString(request.ReadBody()), request.ResponseHeader("last-modified"), request.Progress));
    }

    HeadlessHost Start() => new(new() { DataFolder = folder.FullName });

    /// <summary>
    /// Gives an empty disk of 64 KB, which Fill then fills. Where mounting is impossible the test
    /// is skipped by an exception, before the caller's try, so nothing is unmounted.
    /// </summary>
    string FullDisk()
    {
        string disk = folder.CreateSubdirectory("disk").FullName;
        Assert.SkipUnless(OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", disk),
            "Needs the right to mount a small disk.");
        return disk;
    }

    /// <summary>
    /// Writes until the disk refuses, at most 16 blocks on 64 KB; the exception is the expected way
    /// out. Without a buffer, nothing is left to be written when the stream closes.
    /// </summary>
    static void Fill(string disk)
    {
        using FileStream filler = new(Path.Combine(disk, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, 0);
        byte[] block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// True if the program ended with exit code 0. A program that cannot be started throws instead.
    /// </summary>
    static bool Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
