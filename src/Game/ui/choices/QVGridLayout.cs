using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>
/// Lays its children out in equal cells, from the top left. In a single column a nested grid spans all its rows.
/// </summary>
public class QVGridLayout : SceneBehaviour, IQVLayout
{
    public record struct Margins(float top, float right, float bottom, float left);

    /// <summary>Columns and rows.</summary>
    public (int x, int y) gridSize = (1, 1);
    public Margins margins;

    Rect mRect;
    bool mRelayout = true;
    (int x, int y) mGridSize;
    Margins mMargins;

    public void LayoutChildren()
    {
        Rect rect = Owner.Layout.Rect;
        int columns = Math.Max(gridSize.x, 1);
        Vector2 cell = rect.Size / new Vector2(columns, Math.Max(gridSize.y, 1));
        int index = 0;
        foreach (Transform child in ChildrenInOrder())
        {
            int span = columns == 1 ? child.Owner.Get<QVGridLayout>()?.gridSize.y ?? 1 : 1;
            (int row, int column) = Math.DivRem(index, columns);
            Vector2 min = new(column * cell.X + margins.left, rect.Height - (row + span) * cell.Y + margins.bottom);
            Vector2 max = new((column + 1) * cell.X - margins.right, rect.Height - row * cell.Y - margins.top);
            child.Layout.Pivot = Anchor.Centre;
            child.Layout.Span(Anchor.BottomLeft, Anchor.BottomLeft, min, max);
            foreach (IQVLayout nested in child.Owner.GetAllInChildren<IQVLayout>()) nested.LayoutChildren();
            index += span;
        }
    }

    protected override void OnFrame()
    {
        gridSize = (Math.Max(gridSize.x, 1), Math.Max(gridSize.y, 1));
        if (!mRelayout && (mRect, mGridSize, mMargins) == (Owner.Layout.Rect, gridSize, margins)) return;
        (mRect, mGridSize, mMargins, mRelayout) = (Owner.Layout.Rect, gridSize, margins, false);
        LayoutChildren();
    }

    /// <summary>Hovering moves a button to the last place among its siblings, so radio buttons go by their index.</summary>
    IEnumerable<Transform> ChildrenInOrder() =>
        Transform.Children.OrderBy(child => child.Owner.Get<QVButton>()?.radioGroupIndex ?? 0);
}
