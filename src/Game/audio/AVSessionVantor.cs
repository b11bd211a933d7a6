using System.Collections;

/// <summary>Decides how the sound of other applications is treated. A desktop mixes them all, so a mode is only logged.</summary>
public static class AVSessionVantor
{
    public enum EOtherAudioMode { STOP, MUTED, FULL }

    static EOtherAudioMode mModeToSet;
    static bool mCoroutineRunning;

    /// <summary>The routine of the waiting request, which dies with its host's object.</summary>
    static Routine? mCoroutine;

    static AVSessionVantor() => Application.Stopped += () => (mModeToSet, mCoroutineRunning, mCoroutine) = (default, false, null);

    /// <summary>Of several requests made while one is waiting, the last one wins.</summary>
    public static void SetMode(EOtherAudioMode _mode, SceneBehaviour _behaviourForCoroutine, float _delay)
    {
        mModeToSet = _mode;
        // A wait whose host was deactivated, or that could not start on one, will never end by itself.
        if (mCoroutine is { IsDone: true }) mCoroutineRunning = false;
        if (_delay == 0)
        {
            SetModeNow(_mode);
        }
        else if (!mCoroutineRunning)
        {
            mCoroutineRunning = true;
            mCoroutine = _behaviourForCoroutine.StartRoutine(SetModeCoroutine(_delay));
        }
    }

    static void SetModeNow(EOtherAudioMode _mode) => Log.Info($"[AVSessionVantor] SetMode({_mode})");

    static IEnumerator SetModeCoroutine(float _delay)
    {
        for (var due = Clock.RealTime + _delay; Clock.RealTime < due;)
            yield return null;
        SetModeNow(mModeToSet);
        mCoroutineRunning = false;
    }
}
