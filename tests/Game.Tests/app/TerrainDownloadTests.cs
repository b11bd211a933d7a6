/*
 * Plays the game's first scene headlessly against a small HTTP server on a loopback port and
 * checks what ends up in a temporary profile folder. The constructor starts the listener and its
 * answering loop, then points the shared configuration at it. Each test sets the date, archive and
 * withheldBytes fields that the loop reads, calls Start to play the scene through to the game, and
 * then looks at the screen text, the download count or the files. The tests change those fields
 * only between starts, since the loop runs apart from the test.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velmora.Scenes;

namespace Velmora.Game.Tests;

/// <summary>The start scene against a server on loopback.</summary>
public sealed class TerrainDownloadTests : IDisposable
{
    const string Monday = "Mon, 01 Jan 2024 00:00:00 GMT", Tuesday = "Tue, 02 Jan 2024 00:00:00 GMT";

    readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("velmora-");
    readonly TcpListener server = new(IPAddress.Loopback, 0);
    string? date = Monday;
    byte[] archive = Zip("old.txt");
    /// <summary>
    /// Withheld bytes are missing from the end of the body though Content-Length still counts them;
    /// downloads counts GET requests alone, so a request for the headers leaves it as it was.
    /// </summary>
    int withheldBytes, downloads;

    public TerrainDownloadTests()
    {
        // Port 0 lets the system choose, and LocalEndpoint names the chosen port only once the
        // listener has started.
        server.Start();
        _ = Task.Run(Serve);
        Configuration.Current = new() { TerrainArchiveAddress = $"http://{server.LocalEndpoint}/terrain.zip" };
    }

    IEnumerable<string> Files => profile.GetFiles("*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(profile.FullName, file.FullName).Replace('\\', '/')).Order();

    public void Dispose()
    {
        Configuration.Current = new();
        server.Dispose();
        profile.Delete(recursive: true);
    }

    [Fact]
    public void AnArchiveIsFetchedOnlyWhenItsDateIsNewOrMissingAndReplacesTheOldOneWhole()
    {
        Assert.EndsWith("0 MB downloaded.\nSaving file...OK\nExtracting data...OK\n\nStarting game...", Start());
        Assert.EndsWith("Contacting server...OK\nAssets are up to date.\n\nStarting game...", Start());
        Assert.Equal(1, downloads);

        (date, archive) = (null, Zip("tiles/new.txt"));
        // Without a date each start downloads again, so one download becomes three, and old.txt
        // goes with the old archive.
        Start();
        Start();
        Assert.Equal(3, downloads);
        Assert.Equal(["terrain/curved/tiles/new.txt", "terrain/timestamp.txt"], Files);
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("corrupt")]
    [InlineData("escaping")]
    public void ABadDownloadIsShownAndLeavesTheOldDataAsItWas(string fault)
    {
        Start();
        date = Tuesday;
        withheldBytes = fault == "cut" ? 20 : 0;
        // Three steps up from terrain/curved lead to the profile's parent, where the test then
        // looks for this name.
        string beyond = $"../../../{profile.Name}-escaped";
        archive = fault switch { "corrupt" => new byte[100], "escaping" => Zip("new.txt", "../x", beyond), _ => Zip("new.txt") };

        // Start returns only once the game scene runs, so a failed download must not keep the
        // player out.
        Assert.Contains("\nERROR:", Start());
        Assert.Equal(["terrain/curved/old.txt", "terrain/timestamp.txt"], Files);
        Assert.False(File.Exists(Path.Combine(profile.Parent!.FullName, $"{profile.Name}-escaped")));
        Assert.Equal(Monday, File.ReadAllText(Path.Combine(profile.FullName, "terrain", "timestamp.txt")));
    }

    static byte[] Zip(params string[] names)
    {
        var bytes = new MemoryStream();
        // Closing the archive writes its directory, so the block has to end before the bytes are
        // taken.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
            Array.ForEach(names, name => zip.CreateEntry(name));
        return bytes.ToArray();
    }

    /// <summary>Gives what the screen said by the time the game started.</summary>
    string Start()
    {
        var game = new SceneDefinition(() => { }, MainScene.Definition.Names);
        using var host = new HeadlessHost(new() { DataFolder = profile.FullName, Scenes = [game] });
        SceneLoader.LoadNow(SceneList.First);
        var text = Scene.Find<TerrainDataDownload>()!.tmpText;

        // The server runs in real time, which the stepped clock would outrun.
        Assert.True(SpinWait.SpinUntil(HasStarted, TimeSpan.FromSeconds(30)), text.Value);
        return text.Value;

        bool HasStarted()
        {
            host.Step(10);
            return SceneLoader.Current == game;
        }
    }

    /// <summary>Answers until the test stops the listener, which ends the wait for the next client.</summary>
    async Task Serve()
    {
        try
        {
            while (true)
            {
                using var client = await server.AcceptTcpClientAsync();
                var stream = client.GetStream();
                var request = new StreamReader(stream);
                bool wantsBody = request.ReadLine()!.StartsWith("GET");
                // Reads the headers up to the blank line, as closing a connection with unread
                // input can reset it before the client has the answer.
                while (request.ReadLine() is { Length: > 0 }) { }

                string modified = date is null ? "" : $"Last-Modified: {date}\r\n";
                stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{modified}Content-Length: {archive.Length}\r\nConnection: close\r\n\r\n"));
                if (!wantsBody) continue;
                // Counted before the body goes out, so that the count is right once the client has
                // all of it.
                downloads++;
                stream.Write(archive.AsSpan(..^withheldBytes));
            }
        }
        catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException)
        {
        }
    }
}
