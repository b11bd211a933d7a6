namespace QV.UI;

/// <summary>Keeps one of the buttons below it selected.</summary>
public class QVRadioGroup : SceneBehaviour
{
    public delegate void SelectionChangedEvent();

    /// <summary>The actions at and below this object are performed when the selected button is clicked again.</summary>
    public SceneObject? buttonActionForward;
    public bool fireOnReselect = true;

    bool mDisabled;
    int mSelectedIndex = -1;

    public event SelectionChangedEvent? OnSelectionChanged;

    public bool disabled
    {
        get => mDisabled;
        set
        {
            mDisabled = value;
            foreach (QVButton button in GetAllInChildren<QVButton>(includeInactive: true)) button.disabled = value;
        }
    }

    /// <summary>-1 for none. Setting it performs no action.</summary>
    public int selectedIndex
    {
        get => mSelectedIndex;
        set
        {
            if (value == mSelectedIndex) return;
            mSelectedIndex = value;
            foreach (QVButton button in GetAllInChildren<QVButton>()) button.selected = button.radioGroupIndex == value;
            OnSelectionChanged?.Invoke();
        }
    }

    public QVButton? selectedButton =>
        GetAllInChildren<QVButton>(includeInactive: true).Find(button => button.radioGroupIndex == mSelectedIndex);

    /// <summary>Selects as a click does, with the actions.</summary>
    public void SetSelectedIndex(int index)
    {
        if (index != mSelectedIndex) selectedIndex = index;
        else if (buttonActionForward is not null && fireOnReselect) PerformShownActions(buttonActionForward);

        foreach (QVButtonAction action in GetAllInChildren<QVButtonAction>())
        {
            if (IsShown(this)) action.Perform();
        }
    }

    static void PerformShownActions(SceneObject root)
    {
        foreach (QVButtonAction action in root.GetAllInChildren<QVButtonAction>())
        {
            if (IsShown(action)) action.Perform();
        }
    }

    static bool IsShown(SceneBehaviour element) => element.Get<QVAnimateHideShow>() is null or { show: true };
}
