using QV.DataBinding;
using QV.UI;
using Velmora.Engine.UI;
using static QV.DataBinding.QVPropertyReference;

namespace Velmora.Scenes.Screens;

/// <summary>A band of a screen: its height, and how to fill it.</summary>
public sealed record Row(float Height, Action<SceneObject> Fill)
{
    /// <summary>Shown only while the property has the value, or is true.</summary>
    public Row When(IQVProperty property, object? value = null) => ShownWhile(property, value, CompareFunction.EQUAL);

    public Row WhenAbove(IQVProperty property, object value) => ShownWhile(property, value, CompareFunction.GREATER);

    public Row Unless(IQVProperty property, object? value = null) => ShownWhile(property, value, CompareFunction.NOTEQUAL);

    /// <summary>For a choice or a slider: greyed out while the property has the value.</summary>
    public Row DisabledWhen(IQVProperty property, object value) => And(row =>
        row.BindFlag(property, value, CompareFunction.EQUAL, row.Require<QVAbstractBoundElement>(),
            nameof(QVAbstractBoundElement.disabled)));

    /// <summary>For a choice or a slider: greyed out behind a padlock while the property is false.</summary>
    public Row LockedUnless(IQVProperty property) => And(row =>
    {
        var element = row.Require<QVAbstractBoundElement>();
        element.lockImage = row.Icon(Icons.Lock, Theme.Secondary, Anchor.TopRight, 22, y: -12);
        row.BindFlag(property, false, CompareFunction.EQUAL, element, nameof(element.locked));
    });

    public Row And(Action<SceneObject> more) => this with { Fill = Fill + more };

    /// <summary>Makes the object a column of rows, as high as those that show.</summary>
    public static void Stack(SceneObject column, IEnumerable<Row> rows, float spacing = Theme.Gap, float padding = 0)
    {
        foreach (Row row in rows)
        {
            SceneObject band = column.Child("Row");
            band.Layout.Along(Anchor.Top, row.Height);
            row.Fill(band);
        }
        column.Add(new Column { Spacing = spacing, Padding = padding }).Arrange();
    }

    /// <summary>The binding sits on the column, since on the row it would stop listening as soon as it hid it.</summary>
    Row ShownWhile(IQVProperty property, object? value, CompareFunction compare) =>
        And(row => row.Parent!.BindFlag(property, value, compare, row, nameof(SceneObject.Active)));
}
