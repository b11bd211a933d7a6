namespace QV.UI;

/// <summary>What a button does when it is clicked. A button's actions run in descending order of priority.</summary>
public abstract class QVButtonAction : SceneBehaviour
{
    const float kInhibitTime = 0.5f;

    static float mInhibitUntil;

    static QVButtonAction() => Application.Stopped += () => inhibit = false;

    /// <summary>
    /// Keeps every action from firing while screens slide. It lapses by itself, so nothing can leave the buttons dead.
    /// </summary>
    public static bool inhibit
    {
        get => Clock.RealTime < mInhibitUntil;
        set => mInhibitUntil = value ? Clock.RealTime + kInhibitTime : 0;
    }

    public virtual int priority => 0;

    /// <summary>True when further actions may follow.</summary>
    public bool Perform()
    {
        if (!inhibit) PerformAction();
        return !inhibit;
    }

    public abstract void PerformAction();
}
