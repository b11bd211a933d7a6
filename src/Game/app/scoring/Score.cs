/*
 * Carries one landing from preparation to verdict. ResetScore clears the old verdict and picks a
 * starting mode from the settings of that moment, ComputeScore later fills Grading, Failure and
 * NumericalScore, and FileLanding enters the result in the statistics. ResetScore never picks
 * REGULAR or an unfiled ZERO mode, the ones that FileLanding acts on, so the mode has to change in
 * between for a flight to count.
 */
using EFailure = QV.DataBinding.QVState.Statistics.EFailure;
using EGrade = QV.DataBinding.QVState.Statistics.EGrade;

/// <summary>The current flight's landing: what was measured, how it was graded and whether it counts.</summary>
public sealed partial class Score
{
    public enum EScoreMode
    {
        REGULAR,
        NO_SCORE_JUST_STARTED,
        NO_SCORE_GUEST,
        NO_SCORE_AUTOPILOT,
        NO_SCORE_TUTORIAL,
        NO_SCORE_ORBIT,
        ZERO_AUTOPILOT,
        ZERO_BAILOUT,
        SCORE_FILED,
        ZERO_AUTOPILOT_FILED,
        ZERO_BAILOUT_FILED,
    }

    public QVObservableProperty<EScoreMode> scoreMode = new();
    public QVObservableProperty<EGrade> Grading = new();
    public QVObservableProperty<EFailure> Failure = new();
    public QVObservableProperty<int> NumericalScore = new();
    public MaingearTouchdown MaingearTouchdownDetails = new();
    public NosegearTouchdown NosegearTouchdownDetails = new();
    public GearLoad MaximumGearLoad = new();
    public ApproachPrecision Approach = new();
    public LandingData Data = new();
    public int flightTimeSeconds;
    public QVComputedProperty<int> starCount;

    public Score()
    {
        // Set in the constructor because a field initialiser cannot read the instance field
        // Grading.
        starCount = new(() => Grading.value switch
        {
            EGrade.SAFE_LANDING => 1,
            EGrade.GOOD_LANDING => 2,
            EGrade.PERFECT_LANDING => 3,
            _ => 0,
        });
    }

    /// <summary>
    /// A failure wins over the grade: a bounced safe landing reads FAILURE_BOUNCED. The names of
    /// the enum members are part of the translation keys, so renaming one changes the key that is
    /// looked up.
    /// </summary>
    public string Message =>
        Translation.Get(Failure.value != EFailure.NONE ? $"FAILURE_{Failure.value}" : $"GRADE_{Grading.value}");

    /// <summary>
    /// Forgets the previous landing's verdict and decides whether the flight being prepared will count. Its measurements
    /// stay until this flight measures its own.
    /// </summary>
    public void ResetScore()
    {
        Grading.value = EGrade.NONE;
        Failure.value = EFailure.NONE;
        NumericalScore.value = 0;
        scoreMode.value = ModeForNewFlight(QVState.global.settings);
        // A new object, not a cleared one: code that kept a reference to the old Data would go on
        // writing into the previous flight's.
        Data = new LandingData();
    }

    static EScoreMode ModeForNewFlight(QVState.Settings settings)
    {
        if (settings.newFlight.approach.type.value == QV.DataBinding.QVState.FlightConfiguration.Approach.EGameType.ORBIT)
            return EScoreMode.NO_SCORE_ORBIT;

        // The first matching arm wins, so a player's tutorial with the autopilot on is
        // NO_SCORE_TUTORIAL.
        return settings.pilot.value switch
        {
            QVState.Settings.EPilot.GUEST => EScoreMode.NO_SCORE_GUEST,
            QVState.Settings.EPilot.AUTO => EScoreMode.NO_SCORE_AUTOPILOT,
            QVState.Settings.EPilot.PLAYER when settings.newFlight.isTutorialFlight.value => EScoreMode.NO_SCORE_TUTORIAL,
            QVState.Settings.EPilot.PLAYER when settings.autopilot.auto.value => EScoreMode.NO_SCORE_AUTOPILOT,
            QVState.Settings.EPilot.PLAYER => EScoreMode.NO_SCORE_JUST_STARTED,
            _ => throw new InvalidOperationException("Can't determine scoreMode"),
        };
    }
}
