/*
 * Builds radio buttons from parallel arrays. Repopulate removes the present children and, if there
 * are names, creates one button per name from a prefab, labels it, marks the selected one, and has
 * the grid place them. Changes to the arrays show only after another call of Repopulate.
 */
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>Fills the radio group and grid on its object with one button for each name.</summary>
public class QVAutoRadioGroup : SceneBehaviour
{
    public enum LayoutDirection { HORIZONTAL, VERTICAL }

    public LayoutDirection layoutDirection;
    public string[]? buttonNames;
    public Sprite?[] buttonIcons = [];
    public Texture?[] buttonImages = [];
    public Sprite?[] buttonIcons2 = [];
    public Texture?[] buttonImages2 = [];
    public Color[] buttonColors = [];
    public QVButton buttonPrefab = null!;
    public QVButton? firstButtonPrefab, lastButtonPrefab;

    public void Repopulate()
    {
        DestroyChildren();
        if (buttonNames is not null) PopulateChildren();
    }

    public void DestroyChildren()
    {
        // Copied first, because SetParent changes the list being walked. Detaching takes the old
        // buttons out of it at once, so the grid does not place them.
        foreach (Transform child in Transform.Children.ToArray())
        {
            child.Owner.Active = false;
            child.SetParent(null);
            child.Owner.Destroy();
        }
    }

    public void PopulateChildren()
    {
        (QVRadioGroup group, QVGridLayout grid) = (Require<QVRadioGroup>(), Require<QVGridLayout>());
        int count = buttonNames!.Length;
        grid.gridSize = layoutDirection == LayoutDirection.HORIZONTAL ? (count, 1) : (1, count);
        for (int i = 0; i < count; i++)
        {
            // A lone button is both first and last: it takes the first prefab, or the last one if
            // that is null.
            QVButton? special = (i == 0 ? firstButtonPrefab : null) ?? (i == count - 1 ? lastButtonPrefab : null);
            QVButton button = Template.Instantiate(special ?? buttonPrefab, Owner);
            Label(button, i, count);
            button.selected = i == group.selectedIndex;
            button.UpdateState(immediately: true);
        }
        // Called here because the grid's OnFrame skips the layout when its rectangle, size and
        // margins are unchanged, as after a rebuild with an equal count.
        grid.LayoutChildren();
        // The setter hands the group's flag down to the new buttons.
        group.disabled = group.disabled;
    }

    void Label(QVButton button, int index, int count)
    {
        button.radioGroupIndex = index;
        button.Owner.Name = $"Button {index + 1}";
        button.text?.Value = buttonNames![index];
        // An array shorter than the names is ignored as a whole: 2 icons for 3 buttons leave the
        // prefab's icons.
        if (buttonIcons.Length >= count) button.icon?.Sprite = buttonIcons[index];
        if (buttonImages.Length >= count) button.image?.Texture = buttonImages[index];
        if (buttonIcons2.Length >= count) button.icon2?.Sprite = buttonIcons2[index];
        if (buttonImages2.Length >= count) button.image2?.Texture = buttonImages2[index];
        if (buttonColors.Length >= count) button.icon2?.Color = buttonColors[index];
    }
}
