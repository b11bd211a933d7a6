namespace Velmora.Engine.UI;

/// <summary>Stacks its active children from the top at their own heights and its own width, and grows to hold them.</summary>
public sealed class Column : SceneBehaviour
{
    public float Spacing { get; init; }

    /// <summary>Room above the first child and below the last.</summary>
    public float Padding { get; init; }

    public void Arrange()
    {
        float top = Padding;
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            SceneObject child = Transform.Children[i].Owner;
            if (!child.Active) continue;
            child.Get<Column>()?.Arrange();
            LayoutRect row = child.Layout;
            float height = row.SizeDelta.Y;
            if (row.AnchorMin != Anchor.TopLeft || MathF.Abs(row.OffsetMax.Y + top) > 0.01f)
                row.Span(Anchor.TopLeft, Anchor.TopRight, new(0, -top - height), new(0, -top));
            top += height + Spacing;
        }
        Owner.Layout.SizeDelta = Owner.Layout.SizeDelta with { Y = Math.Max(top - Spacing, Padding) + Padding };
    }

    protected override void OnEnabled() => Arrange();

    protected override void OnLateFrame() => Arrange();
}
