using QV.DataBinding;
using TAVO;
using static QV.DataBinding.QVState.Statistics;
using static SocialMapping;

namespace Velmora.Game.Tests;

public sealed class FilingTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-");
    HeadlessHost host = null!;

    public FilingTests() => Start();

    static QVState.Statistics Record => QVState.global.statistics;
    static LocalGamesService Service => (LocalGamesService)service;
    static IEnumerable<EAchievements> Earned =>
        Enum.GetValues<EAchievements>().Where(award => Service.Progress(IdOf(award)) == 100);

    public void Dispose()
    {
        host.Dispose();
        folder.Delete(recursive: true);
    }

    void Start()
    {
        host?.Dispose();
        host = new HeadlessHost(new() { DataFolder = folder.FullName });
        QVState.LoadDevicePrefs();
        Initialize();
        host.StepUntil(() => QVState.global.game.playerLogginInToGameCenter);
    }

    static void Land(EGrade grade, int points = 1000, Score.EScoreMode mode = Score.EScoreMode.REGULAR)
    {
        var score = QVState.global.score;
        (score.scoreMode.value, score.Grading.value, score.NumericalScore.value, score.flightTimeSeconds) =
            (mode, grade, points, 100);
        score.FileLanding();
        score.FileLanding();
    }

    static (int, int, int) Streaks =>
        (Record.consecutiveSafeLandingsCount, Record.consecutiveGoodLandingsCount, Record.consecutivePerfectLandingsCount);

    [Fact]
    public void LandingsBuildStreaksThatACrashBreaksButTheBoardsRemember()
    {
        Land(EGrade.SAFE_LANDING, 300);
        Land(EGrade.PERFECT_LANDING, 900);
        Land(EGrade.GOOD_LANDING, 600);
        Assert.Equal((3, 2, 0), Streaks);
        Land(EGrade.CRASH, 0);
        Start();

        Assert.Equal((0, 0, 0), Streaks);
        int[] totals = [Record.numberOfFlightsTotal, Record.flightTimeSecondsTotal, Record.crashesTotal, Record.bestScoreFinal];
        Assert.Equal([4, 400, 1, 900], totals);
        Assert.True(QVState.global.settings.veteranOptionsUnlocked);
        Assert.Equal(
            [900, null, 3, 2, 1, null, null], Enum.GetValues<ELeaderboards>().Select(board => Service.BestScore(IdOf(board))));
        Assert.Equal(
            [EAchievements.AstronautCandidate, EAchievements.Pilot, EAchievements.Commander,
                EAchievements.AstronautBadge, EAchievements.SeniorAstronautBadge],
            Earned);
    }

    [Fact]
    public void ABailoutAddsItsOwnTimeAndBreaksNoStreak()
    {
        Land(EGrade.SAFE_LANDING);
        TavoTime.SimulatedTime = 40.5f;
        Land(EGrade.PERFECT_LANDING, mode: Score.EScoreMode.ZERO_BAILOUT);
        Land(EGrade.PERFECT_LANDING, mode: Score.EScoreMode.NO_SCORE_GUEST);

        Assert.Equal([2, 1, 130], new int[] { Record.numberOfFlightsTotal, Record.bailoutsTotal, Record.flightTimeSecondsTotal });
        Assert.Equal(((1, 0, 0), "0,1000"), (Streaks, Record._averageScoreFinal.value));
        Assert.Equal([EAchievements.AstronautCandidate], Earned);
    }

    [Theory]
    [InlineData(23, null)]
    [InlineData(24, 136L)]
    public void TheAverageIsSubmittedOnceTheHistoryIsFull(int earlier, long? submitted)
    {
        Record._averageScoreFinal.value = string.Join(',', Enumerable.Repeat(100, earlier));
        Land(EGrade.HARD_LANDING);

        Assert.Equal(submitted, Service.BestScore(IdOf(ELeaderboards.AverageFinal)));
    }

    [Fact]
    public void ProgressIsReportedOnlyWhenItRises()
    {
        foreach (double percentage in new[] { 50, 100, 100, 50 })
            UnlockAchievement(EAchievements.Scout, percentage);
        host.Step(3);

        Assert.Equal(2, host.Logged.Count(entry => entry.Message.StartsWith("[SCORE] Successfully submitted achievement")));
    }

    [Fact]
    public void ReportsFailWhileNobodyIsSignedIn()
    {
        service = new LocalGamesService();
        SubmitScore(ELeaderboards.FullApproaches, 5);
        host.Step(3);

        Assert.StartsWith("[SCORE] Failed to submit score 5", host.Logged[^1].Message);
    }

    [Fact]
    public void DamagedRecordsAreSetAsideAndNotOverwritten()
    {
        File.WriteAllText(Path.Combine(folder.FullName, "records.json"), "{ \"BestScores\": null }");
        Start();
        Land(EGrade.SAFE_LANDING);

        Assert.Equal(1000, Service.BestScore(IdOf(ELeaderboards.FinalApproaches)));
        Assert.Contains(folder.GetFiles(), file => File.ReadAllText(file.FullName).Contains("null"));
    }
}
