/*
 * Compares the server's date for the terrain archive with the one stored after the last update,
 * and downloads and unpacks the archive if they differ. CheckAndStart runs Update through check
 * and loads the main scene after success and failure alike. Fetch publishes the current request,
 * from which OnFrame draws the progress. Unpack and SwapIn replace the data folder by renaming,
 * and the date is stored last, so an update that fails is tried again at the next start.
 */
using System.IO.Compression;
using com.tavo.Utils;
using Velmora.Engine.UI;

/// <summary>Brings the terrain archive in the data folder up to date, telling each step, and then starts the game come what may.</summary>
public sealed class TerrainDataDownload : SceneBehaviour
{
    const string kMainScene = "MainScene PC";
    const string kRightsNotice = "Maps and imagery belong to their makers; see the credits.";
    const float kErrorSeconds = 5;
    const int kBytesPerMegabyte = 1 << 20;

    public Text tmpText = null!;
    public Image image = null!;

    /// <summary>
    /// Stays set after a request ends, so the picture keeps that request's progress until the next
    /// Fetch.
    /// </summary>
    WebRequest? mCurrentRequest;

    static string assetUrl => Configuration.Current.TerrainArchiveAddress;
    static string Folder => Path.Combine(Application.DataFolder, "terrain");
    static string TimestampFile => Path.Combine(Folder, "timestamp.txt");
    static string ArchiveFile => Path.Combine(Folder, "terrain-assets.zip");
    static string DataFolder => Path.Combine(Folder, "curved");

    protected override void OnStarted() => CheckAndStart().Forget();

    protected override void OnFrame() => image.FillAmount = mCurrentRequest?.Progress ?? 0;

    async Task CheckAndStart()
    {
        Tell($"Tavo | Velmora version {Application.Version}\n{kRightsNotice}\n\nChecking terrain assets...\n");
        if (!await check())
            await TaskUtils.WrapYieldInstruction(Wait.Seconds(kErrorSeconds));
        await TellAndShow("\nStarting game...");
        SceneLoader.Load(kMainScene);
    }

    /// <returns>Whether the data is current now.</returns>
    async Task<bool> check()
    {
        try
        {
            await Update();
            return true;
        }
        catch (Exception failure)
        {
            // A failure ends here as false, since an exception let through would keep
            // CheckAndStart from loading the scene.
            Tell($"\nERROR:{failure.Message}\n");
            return false;
        }
    }

    async Task Update()
    {
        Directory.CreateDirectory(Folder);
        string storedDate = File.Exists(TimestampFile) ? File.ReadAllText(TimestampFile) : "";
        Log.Info($"File last modifed: {storedDate}");

        Tell("Contacting server...");
        string? remoteDate = (await Fetch(WebRequest.Head(assetUrl))).ResponseHeader("Last-Modified");
        Tell("OK\n");
        Log.Info($"Web last modifed: {remoteDate}");
        // The dates are compared as text, so an older date on the server also brings a download.
        if (remoteDate == storedDate)
        {
            Tell("Assets are up to date.\n");
            return;
        }

        Tell("New assets are available.\nDownloading terrain assets...");
        var download = await Fetch(WebRequest.Get(assetUrl));
        await TellAndShow($"{download.DownloadedBytes / kBytesPerMegabyte} MB downloaded.\nSaving file...");
        File.Delete(ArchiveFile);
        File.WriteAllBytes(ArchiveFile, download.ReadBody());

        await TellAndShow("OK\nExtracting data...");
        Unpack();
        File.WriteAllText(TimestampFile, remoteDate);
        Tell("OK\n");
    }

    async Task<WebRequest> Fetch(WebRequest request)
    {
        await TaskUtils.WrapWebRequest(mCurrentRequest = request);
        // Callers get a finished request or an IOException, so they need not check for errors
        // themselves.
        return request is { IsDone: true, IsNetworkError: false, IsHttpError: false } ? request : throw new IOException(request.Error);
    }

    /// <summary>Beside the old data, which gives way only to a whole new set. An entry that leads out of the folder throws.</summary>
    static void Unpack()
    {
        string unpacked = DataFolder + ".new";
        try
        {
            // Clears what an interrupted run left, because extraction fails on files that already
            // exist.
            Remove(unpacked);
            ZipFile.ExtractToDirectory(ArchiveFile, Directory.CreateDirectory(unpacked).FullName);
            SwapIn(unpacked);
        }
        finally
        {
            // After a successful swap the folder has been renamed and Remove finds nothing; after
            // a failure it deletes the partial set. The archive goes either way.
            Remove(unpacked);
            File.Delete(ArchiveFile);
        }
    }

    static void SwapIn(string unpacked)
    {
        string old = DataFolder + ".old";
        if (Directory.Exists(DataFolder))
        {
            // Directory.Move refuses an existing target, so a leftover folder has to go first.
            Remove(old);
            Directory.Move(DataFolder, old);
        }
        try
        {
            Directory.Move(unpacked, DataFolder);
        }
        catch (Exception failure) when (failure.IsFileFailure && Directory.Exists(old))
        {
            // Puts the former data back and passes the failure on. That folder may also stem from
            // a run that stopped between the two moves.
            Directory.Move(old, DataFolder);
            throw;
        }
        Remove(old);
    }

    static void Remove(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    void Tell(string text) => tmpText.Value += text;

    /// <summary>Before a step that holds up the picture.</summary>
    Task TellAndShow(string text)
    {
        Tell(text);
        // The file writing and unpacking that follow do not await, so the text has to be drawn
        // before they begin.
        return TaskUtils.WrapYieldInstruction(Wait.EndOfFrame);
    }
}
