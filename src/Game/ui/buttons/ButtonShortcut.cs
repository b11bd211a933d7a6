using QV.Input;

namespace QV.UI;

/// <summary>Lets a key or a pad button click the <see cref="QVButton"/> on this object, whatever its actions are.</summary>
public sealed class ButtonShortcut : SceneBehaviour
{
    public QVInput.Logical.EButton button;

    bool mDebounce;

    protected override void OnEnabled() => mDebounce = true;

    protected override void OnFrame()
    {
        bool down = QVInput.INSTANCE.logical[button];
        if (down && !mDebounce && !QVButtonAction.inhibit && this.IsWithinReach() && Require<QVButton>() is { disabled: false } target)
            target.ButtonClicked();
        mDebounce = down;
    }
}
