/*
 * Books a finished flight in the saved statistics and reports graded landings to the leaderboards
 * and achievements. FileLanding is the entry: scoreMode decides between a graded landing and a
 * bailout, then moves to a filed state, so that a second call does nothing. Both routes pass
 * through FileFlight, which updates totals, last results and averages; a graded landing goes on to
 * streaks, points and awards. ComputeScore must have run before a graded landing is filed, because
 * Grading, NumericalScore and flightTimeSeconds are taken as they stand.
 */
using TAVO;
using static QV.DataBinding.QVState.FlightConfiguration;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Statistics;
using static SocialMapping;

public sealed partial class Score
{
    const int LandingsForServiceMedal = 100;
    /// <summary>
    /// Compared with a strict greater-than, so a half turn still passes when rounding leaves it at
    /// 179.95 degrees.
    /// </summary>
    const float DaredevilTurnAngle = 179.9f;

    static QVState.Statistics Record => QVState.global.statistics;
    static QVState.FlightConfiguration Flight => QVState.global.settings.newFlight;
    static bool IsFinalApproach => Flight.approach.type == EGameType.FINAL;
    /// <summary>
    /// The warm-up is not flying time: a simulated time of 312.7 seconds gives 302.
    /// </summary>
    static int SecondsFlown => Truncate(TavoTime.SimulatedTime - WarmupSeconds);

    /// <summary>Enters the flight in the statistics, once, if it counts. One that was given up counts as a bailout.</summary>
    public void FileLanding()
    {
        switch (scoreMode.value)
        {
            case EScoreMode.REGULAR:
                scoreMode.value = EScoreMode.SCORE_FILED;
                FileGradedLanding();
                break;
            case EScoreMode.ZERO_AUTOPILOT:
                FileBailout();
                scoreMode.value = EScoreMode.ZERO_AUTOPILOT_FILED;
                break;
            case EScoreMode.ZERO_BAILOUT:
                FileBailout();
                scoreMode.value = EScoreMode.ZERO_BAILOUT_FILED;
                break;
            default:
                return;
        }
        QVState.SaveDevicePrefs();
    }

    /// <summary>Breaks no streak and submits nothing.</summary>
    void FileBailout()
    {
        // This route sets the time itself and does not rely on ComputeScore. Grading and
        // NumericalScore are left as they are; BAILOUT and its 0 points go to the statistics.
        flightTimeSeconds = SecondsFlown;
        FileFlight(EGrade.BAILOUT, 0);
    }

    void FileGradedLanding()
    {
        int stars = starCount;
        FileFlight(Grading, NumericalScore);
        if (stars > 0)
            QVState.global.settings.veteranOptionsUnlocked.value = true;
        // One landing can feed several streaks: two stars extend the safe and the good streak and
        // set the perfect one to 0, and no stars reset all three. AwardAchievements reads these
        // counts, so it must come after.
        CountStreak(stars >= 1, Record.consecutiveSafeLandingsCount, ELeaderboards.ConsecutiveSafeLandings);
        CountStreak(stars >= 2, Record.consecutiveGoodLandingsCount, ELeaderboards.ConsecutiveGoodLandings);
        CountStreak(stars >= 3, Record.consecutivePerfectLandingsCount, ELeaderboards.ConsecutivePerfectLandings);
        SubmitPoints(NumericalScore);
        if (stars > 0)
            AwardAchievements(stars);
    }

    /// <summary>
    /// A bailout's 0 points enter the last score and the average like any other result. An approach
    /// that is not FINAL is booked as full.
    /// </summary>
    void FileFlight(EGrade grade, int points)
    {
        Record.numberOfFlightsTotal.value++;
        Record.flightTimeSecondsTotal.value += flightTimeSeconds;
        Record.lastLandingGrade.value = grade;
        Record.lastScore.value = points;
        if (TotalOf(grade) is { } total)
            total.value++;

        (IsFinalApproach ? Record.lastScoreFinal : Record.lastScoreFull).value = points;
        if (IsFinalApproach)
            Record.AddAverageFinal(points);
        else
            Record.AddAverageFull(points);
    }

    /// <summary>
    /// Returns the counter itself, so that the caller can raise it, or null for a grade without
    /// one, such as NONE. FileFlight still counts such a flight in the overall total.
    /// </summary>
    static QVProperty<int>? TotalOf(EGrade grade) => grade switch
    {
        EGrade.SAFE_LANDING => Record.safeLandingsTotal,
        EGrade.GOOD_LANDING => Record.goodLandingsTotal,
        EGrade.PERFECT_LANDING => Record.perfectLandingsTotal,
        EGrade.CRASH => Record.crashesTotal,
        EGrade.CRASH_LANDING => Record.crashLandingsTotal,
        EGrade.HARD_LANDING => Record.hardLandingsTotal,
        EGrade.BAILOUT => Record.bailoutsTotal,
        _ => null,
    };

    static void CountStreak(bool continues, QVProperty<int> streak, ELeaderboards board)
    {
        // The new count is stored first, so the board receives it: a streak of 4 submits 5. A
        // broken streak submits nothing.
        streak.value = continues ? streak + 1 : 0;
        if (continues)
            SubmitScore(board, streak);
    }

    static void SubmitPoints(int points)
    {
        var best = IsFinalApproach ? Record.bestScoreFinal : Record.bestScoreFull;
        best.value = Math.Max(best, points);
        SubmitScore(IsFinalApproach ? ELeaderboards.FinalApproaches : ELeaderboards.FullApproaches, points);

        // FileFlight has already added this flight, so the average includes it. It is submitted
        // only once the number of flights reaches the window.
        int average = IsFinalApproach ? Record.GetAverageScoreFinal(out int flights) : Record.GetAverageScoreFull(out flights);
        if (flights >= kAveragingIntegrationWindow)
            SubmitScore(IsFinalApproach ? ELeaderboards.AverageFinal : ELeaderboards.AverageFull, average);
    }

    /// <summary>For a landing with at least one star.</summary>
    static void AwardAchievements(int stars)
    {
        var (approach, wind, failures) = (Flight.approach, Flight.wind, Flight.failures);
        bool full = approach.type == EGameType.FULL, good = stars >= 2, perfect = stars >= 3;
        (EAchievements Award, bool Earned)[] awards =
        [
            (EAchievements.AstronautCandidate, true),
            (EAchievements.SpaceFlightMedal, full),
            (EAchievements.AstronautBadge, Record.consecutiveSafeLandingsCount >= 2),
            (EAchievements.DistinguishedServiceMedal, Record.totalSuccessfulLandings >= LandingsForServiceMedal),
            (EAchievements.NightOwl, approach.site == ESite.WSSH && QVState.global.game.flightIsNightFlight),
            (EAchievements.TrafficOffender, LandedAgainstTraffic),
            (EAchievements.ExceptionalBraveryMedal, wind.crosswindLimit && wind.gustLimit && wind.turbulenceLimit),
            (EAchievements.Daredevil, !IsFinalApproach && approach.entryPoint == EEntryPoint.MINIMUM
                && failures.instruments == Failures.EInstruments.NO_HUD && approach.hacTurnAngle > DaredevilTurnAngle),
            (EAchievements.StuntPilot, BarrelRollStateMachine.barrelRolls >= 1),
            (EAchievements.ExceptionalAchievementMedal, failures.stuckSpeedbrake == Failures.EStuckSpeedbrake.STUCK_OPEN),
            (EAchievements.ExceptionalServiceMedal, full && failures.instruments != Failures.EInstruments.OFF),
            (EAchievements.Pilot, good),
            (EAchievements.SilverGradeAstronautPin, good && full),
            (EAchievements.SeniorAstronautBadge, Record.consecutiveGoodLandingsCount >= 2),
            (EAchievements.Commander, perfect),
            (EAchievements.GoldGradeAstronautPin, perfect && full),
            (EAchievements.MasterAstronautBadge, Record.consecutivePerfectLandingsCount >= 2),
        ];
        // The whole table is evaluated before the first unlock, and nothing here remembers earlier
        // awards, so a row that is earned again is unlocked again. A three-star full approach
        // earns at least six rows.
        foreach (var (award, _) in awards.Where(row => row.Earned))
            UnlockAchievement(award, 100);
    }

    static bool LandedAgainstTraffic => Scene.Find<OrbiterBehaviour>() is { oppositeDirectionLanding: true };
}
