/*
 * Stores the flight's recorded frames as gzipped JSON in the file that a debug setting selects,
 * and hands such a file back to the orbiter for replay. Both directions go through
 * RequirePlayable, whose InvalidDataException ends in the same logging catch as a file failure.
 */
using System.IO.Compression;
using System.Text.Json;
using EGameType = QV.DataBinding.QVState.FlightConfiguration.Approach.EGameType;

// The six replay files. A save or a load that fails logs why, and changes nothing.
public sealed partial class ApplicationMain
{
    /// <summary>
    /// Read afresh at each use; a setting with the numeric value 0 gives Replay1.json.gz.
    /// </summary>
    static string ReplayPath =>
        Path.Combine(Application.DataFolder, $"Replay{(int)settings.debug.replayNumber.value + 1}.json.gz");

    void SaveReplay()
    {
        var replay = new SerializableReplay
        {
            replayMetadata = orbiterImpl.mReplayMetadata,
            replayData = orbiterImpl.ReplayFrames ?? [],
        };
        try
        {
            // Checked before the write, so a recording with a problem leaves an earlier file as it
            // was.
            RequirePlayable(replay);
            SafeFile.Write(ReplayPath, file => file.Write(replay.SerializeToGZippedJson(CompressionLevel.Optimal)));
        }
        catch (Exception failure) when (failure.IsFileFailure || failure is InvalidDataException)
        {
            Log.Error($"Cannot save {ReplayPath}: {failure.Message}");
        }
    }

    void LoadReplay()
    {
        if (!IsFlying || !gameScene.Active || approach.type == EGameType.ORBIT)
        {
            Log.Error($"Cannot load {ReplayPath}: a replay needs an approach flight to play in");
            return;
        }
        if (ReadReplay() is not { } replay)
            return;
        // Reached only after a good read; it makes ExitReplay just slide the sidebar in, without
        // setting SIMULATION_ENDED.
        mReplayWasLoaded = true;
        orbiterImpl.InitWithReplay(replay.replayMetadata, replay.replayData);
        KeepCameraAtSite();
        FitWorldTo(selectedLandingSite);
    }

    /// <summary>
    /// Null means the failure is already logged, so the caller simply returns.
    /// </summary>
    static SerializableReplay? ReadReplay()
    {
        try
        {
            var replay = SerializableReplay.DeserializeFromGZippedJson(File.ReadAllBytes(ReplayPath));
            RequirePlayable(replay);
            return replay;
        }
        catch (Exception failure) when (failure.IsFileFailure || failure is InvalidDataException or JsonException)
        {
            Log.Error($"Cannot load {ReplayPath}: {failure.Message}");
            return null;
        }
    }

    static void RequirePlayable(SerializableReplay replay)
    {
        if (replay.FindProblem() is { } problem)
            throw new InvalidDataException(problem);
    }
}
