namespace QV.DataBinding;

public static partial class QVState
{
    public enum EBooleanNoYes { NO, YES }
    public enum EBooleanOffOn { OFF, ON }
    public enum EBooleanDisableEnable { DISABLE, ENABLE }
    public enum EBooleanHideShow { HIDE, SHOW }
    public enum EBooleanNormalInverted { NORMAL, INVERTED }

    /// <summary>Why a bound widget is unavailable.</summary>
    public enum EDisabledReason { FINAL_APPROACH }
    public enum ELockedRason { VETERAN }

    // Short ways across the tree, for the rules of derived properties.
    static Settings settings => global.settings;
    static Game game => global.game;

    /// <summary>A float held within its range. NaN becomes the upper bound.</summary>
    static QVObservableProperty<float> Clamped(float initial, float min, float max) =>
        new(initial, requested => requested < min ? min : requested <= max ? requested : max);
}
