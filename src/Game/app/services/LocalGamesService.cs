/*
 * Keeps the records in memory and writes them whole to one JSON file after a report from a
 * signed-in player. Activate replaces what is in memory with the file's content, so it comes
 * before the first report. Reports are not stored until Authenticate has finished. Scores and
 * achievements share Report, and callbacks go through Later, so callers get their answer after
 * their own call has returned.
 */
using System.Text.Json;
using com.tavo.Utils;

/// <summary>A games service without a server: best scores and achievements stay in one file on this machine.</summary>
public sealed class LocalGamesService : IGamesService
{
    sealed record Records(Dictionary<string, long> BestScores, Dictionary<string, double> Achievements);

    /// <summary>
    /// With these checks a file whose dictionaries are missing or null raises a JsonException,
    /// which Load handles, instead of yielding records that fail at their first use.
    /// </summary>
    static readonly JsonSerializerOptions Format =
        new() { WriteIndented = true, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    Records records = new([], []);
    bool debugLogging;

    /// <summary>The scene answers these by showing the service's two screens.</summary>
    public event Action? LeaderboardsRequested, AchievementsRequested;

    public bool IsAuthenticated { get; private set; }
    public string UserName => Configuration.Current.PlayerName;
    public string UserPictureAddress => "";

    static string FilePath => Path.Combine(Application.DataFolder, "records.json");

    public long? BestScore(string boardId) => records.BestScores.TryGetValue(boardId, out long best) ? best : null;

    /// <summary>A percentage.</summary>
    public double Progress(string achievementId) => records.Achievements.GetValueOrDefault(achievementId);

    public void Activate(bool debugLogging)
    {
        this.debugLogging = debugLogging;
        records = Load() ?? new([], []);
    }

    public void Authenticate(Action<SignInStatus> done) => Later(() =>
    {
        IsAuthenticated = true;
        done(SignInStatus.Success);
    }).Forget();

    public void ReportScore(long score, string boardId, Action<bool> done) => Report(records.BestScores, boardId, score, done);

    public void ReportProgress(string achievementId, double percentage, Action<bool> done) =>
        Report(records.Achievements, achievementId, percentage, done);

    public void ShowLeaderboards() => LeaderboardsRequested?.Invoke();

    public void ShowAchievements() => AchievementsRequested?.Invoke();

    void Report<T>(Dictionary<string, T> bests, string id, T value, Action<bool> done) where T : INumber<T>
    {
        if (debugLogging)
            Log.Info($"[Social] {id}: {value}");
        // A first report is compared with itself, so a first score of -5 is stored as -5 and not
        // as 0. A lower value later leaves the best in place.
        if (IsAuthenticated)
            bests[id] = T.Max(value, bests.GetValueOrDefault(id, value));
        // Signed out, Save is not reached and the caller hears false. After a failed write the new
        // best stays in memory, and the next Save that succeeds includes it.
        bool kept = IsAuthenticated && Save();
        Later(() => done(kept)).Forget();
    }

    bool Save()
    {
        try
        {
            SafeFile.Write(FilePath, file => JsonSerializer.Serialize(file, records, Format));
            return true;
        }
        catch (Exception error) when (error.IsFileFailure)
        {
            Log.Warning($"[Social] {FilePath} cannot be written: {error.Message}");
            return false;
        }
    }

    static Records? Load()
    {
        try
        {
            return File.Exists(FilePath) ? JsonSerializer.Deserialize<Records>(File.ReadAllText(FilePath), Format) : null;
        }
        catch (Exception error) when (error is JsonException || error.IsFileFailure)
        {
            // SetAside runs inside this message: without the line, the unreadable file would stay
            // at FilePath and the next Save would write over it.
            Log.Warning($"[Social] {FilePath} cannot be read ({error.Message}); it is kept as {SafeFile.SetAside(FilePath)}");
            return null;
        }
    }

    static async Task Later(Action callback)
    {
        await TaskUtils.WaitForNextFrame();
        callback();
    }
}
