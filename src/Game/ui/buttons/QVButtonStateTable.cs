/*
 * Holds a value for each button state, all starting as the one passed to the constructor, which
 * subclasses look up through ValueFor.
 */
using static QV.UI.QVButton;

namespace QV.UI;

/// <summary>One value for each of a button's seven states.</summary>
public abstract class QVButtonStateTable<T>(T initial) : DataAsset
{
    public T active = initial, activeFocused = initial;
    public T disabled = initial, disabledActive = initial;
    public T nonActive = initial, nonActiveFocused = initial;
    public T onClick = initial;

    /// <summary>
    /// A new member of EQVButtonState needs a field and a case here, or its first lookup throws.
    /// </summary>
    protected T ValueFor(EQVButtonState state) => state switch
    {
        EQVButtonState.ACTIVE => active,
        EQVButtonState.ACTIVE_FOCUSED => activeFocused,
        EQVButtonState.NON_ACTIVE => nonActive,
        EQVButtonState.NON_ACTIVE_FOCUSED => nonActiveFocused,
        EQVButtonState.DISABLED => disabled,
        EQVButtonState.DISABLED_ACTIVE => disabledActive,
        EQVButtonState.ON_CLICK => onClick,
        _ => throw new ArgumentException($"Unknown button state {state}", nameof(state)),
    };
}
