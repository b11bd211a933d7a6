using QV.Input;
using QV.UI;

/// <summary>Lets a key or a pad button fire the <see cref="QVFireGlobalAction"/> on this object, once for each press.</summary>
public class TriggerButtonAction : SceneBehaviour
{
    public QVInput.Logical.EButton button;

    QVFireGlobalAction mAction = null!;
    bool mDebounce;

    protected override void OnCreated() => mAction = Require<QVFireGlobalAction>();

    /// <summary>A button that is held already must be released first.</summary>
    protected override void OnEnabled() => mDebounce = true;

    protected override void OnFrame()
    {
        bool down = QVInput.INSTANCE.logical[button];
        if (down && !mDebounce && this.IsWithinReach()) mAction.Perform();
        mDebounce = down;
    }
}
