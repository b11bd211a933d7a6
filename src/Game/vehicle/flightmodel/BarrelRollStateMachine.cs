/// <summary>Counts the full rolls of a flight: from level through both steep banks and back to level.</summary>
public static class BarrelRollStateMachine
{
    const float kSteepBankDeg = 120;
    const float kToleranceDeg = 10;

    /// <summary>
    /// Lasts between calls, so a roll may take any number of them, but each 20 degree window has to
    /// be met by at least one call.
    /// </summary>
    static RollState mRollState;

    static BarrelRollStateMachine() => Application.Stopped += Reset;

    enum RollState { LEVEL, RIGHT_120, RIGHT_240, LEFT_120, LEFT_240, CANCEL }

    public static int barrelRolls { get; set; }

    public static void Reset()
    {
        barrelRolls = 0;
        mRollState = RollState.LEVEL;
    }

    /// <summary>
    /// Expects -180 to 180, where a right roll passes 240 as -120: 0, 120, -120, 0 counts one roll.
    /// </summary>
    public static void ProcessOrientation(float rollDeg)
    {
        bool level = MathF.Abs(rollDeg) < kToleranceDeg;
        bool right = MathF.Abs(rollDeg - kSteepBankDeg) < kToleranceDeg;
        bool left = MathF.Abs(rollDeg + kSteepBankDeg) < kToleranceDeg;

        // Has to read the state before the switch below sets it back to LEVEL.
        if (level && mRollState is RollState.RIGHT_240 or RollState.LEFT_240)
            barrelRolls++;

        // Turning back from the second bank to the first cancels the roll until the wings are
        // level again.
        mRollState = mRollState switch
        {
            _ when level => RollState.LEVEL,
            RollState.LEVEL when right => RollState.RIGHT_120,
            RollState.LEVEL when left => RollState.LEFT_120,
            RollState.RIGHT_120 when left => RollState.RIGHT_240,
            RollState.LEFT_120 when right => RollState.LEFT_240,
            RollState.RIGHT_240 when right => RollState.CANCEL,
            RollState.LEFT_240 when left => RollState.CANCEL,
            _ => mRollState,
        };
    }
}
