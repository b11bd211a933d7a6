using QV.DataBinding;
using QV.Input;
using QV.UI;
using Velmora.Engine.UI;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>
/// The rows that screens are written in. Texts are given by their keys; a key with ".hint" added explains the row.
/// </summary>
public static partial class Rows
{
    public const float ButtonHeight = 60, MainButtonHeight = 72;

    const float IconColumn = 72, SummaryWidth = 160;

    public static Row Space(float height) => new(height, _ => { });

    /// <summary>Several rows that show and hide as one.</summary>
    public static Row Group(params Row[] rows) => new(0, row => Row.Stack(row, rows));

    /// <summary>Rows side by side, in equal shares of the width.</summary>
    public static Row Beside(params Row[] rows) => new(rows.Max(row => row.Height), band =>
    {
        for (int i = 0; i < rows.Length; i++)
        {
            (float from, float to) = ((float)i / rows.Length, (i + 1f) / rows.Length);
            SceneObject cell = band.Child("Cell");
            cell.Layout.Span(new(from, 0), new(to, 1), new(Gap * from, 0), new(-Gap * (1 - to), 0));
            rows[i].Fill(cell);
        }
    });

    public static Row Heading(string key) =>
        new(48, row => row.Readout(Overline, Secondary).Along(Anchor.Bottom, 28).Value = Translation.Get(key).ToUpperInvariant());

    public static Row Paragraph(string key, Color? color = null) =>
        new(HeightOf(key, Body, RowWidth) + Gap, row => row.Words(key, Body, color ?? Secondary, Anchor.TopLeft).Wrapped());

    /// <summary>A paragraph about the property's present value, whose name completes the key.</summary>
    public static Row Description(IQVProperty property, string keyFormat, int lines = 2) =>
        new(lines * Body.Size * Body.LineHeight + Gap, row =>
            row.Readout(Body, Secondary, Anchor.TopLeft).Wrapped().Describing(property, keyFormat));

    /// <summary>A tinted box with an icon and a few lines.</summary>
    public static Row Notice(Sprite icon, string key, Color color) =>
        new(HeightOf(key, Caption, RowWidth - IconColumn - Inset) + 28, row =>
        {
            row.Picture("Box", Box, color.WithAlpha(0.12f));
            row.Icon(icon, color, Anchor.Left, 26, Inset);
            row.Words(key, Caption, Primary).Wrapped().Within(left: IconColumn, right: Inset);
        });

    /// <summary>Rows on a shared surface, with lines between them.</summary>
    public static Row Card(params Row[] rows) => new(rows.Sum(row => row.Height), band =>
    {
        band.Picture("Surface", Box, Surface);
        SceneObject column = band.Child("Rows").Layout.Along(Anchor.Top, 0, left: Inset, right: Inset).Owner;
        column.Layout.Pivot = Anchor.Top;
        Row.Stack(column, rows.Select((row, i) => i == 0 ? row : row.And(line => line.Rule(Anchor.Top).Color = Surface)),
            spacing: 0);
    });

    public static Row Button(string key, Deed deed) => new(ButtonHeight, row => row.TextButton(key, deed));

    public static Row MainButton(string key, Deed deed) => new(MainButtonHeight, row => row.MainButton(key, deed));

    /// <summary>The main button as a large card, for a screen that is a list of places to go.</summary>
    public static Row Feature(Sprite icon, string key, Deed deed) => new(136, row =>
    {
        QVButton button = row.Area(key).MakeButton(MainFace, deed).ClickedBy(QVInput.Logical.EButton.UI_PRIMARY_ACTION);
        button.Owner.Icon(icon, Night, Anchor.Left, 56, Inset);
        button.text = button.Owner.Words(key, Title with { Size = 32, Weight = FontWeight.Bold }, Night)
            .Along(Anchor.Top, 44, 30, left: 104, right: 104);
        button.Owner.Words(key + ".hint", Control, Night.WithAlpha(0.9f)).Along(Anchor.Bottom, 28, 32, left: 104, right: 96);
        button.Owner.EnterKey();
    });

    /// <summary>A button that leads to another screen, under that screen's title.</summary>
    public static Row Link(Sprite icon, Screen screen) => Command(icon, screen.Key, screen).And(row =>
        row.GetInChildren<QVButton>()!.Owner.Icon(Icons.Right, Secondary, Anchor.Right, 20, -20));

    /// <summary>
    /// A link that shows one of the values behind it: an enumeration by its name, a number in the given format.
    /// </summary>
    public static Row Link(Sprite icon, Screen screen, IQVProperty summary, string format = "") => Link(icon, screen).And(row =>
    {
        QVButton button = row.GetInChildren<QVButton>()!;
        button.text!.Within(left: IconColumn, right: SummaryWidth + 52);
        Text text = button.Owner.Readout(Body, Secondary, Anchor.Right).At(Anchor.Right, SummaryWidth, 32, -52);
        bool named = summary.propertyType.IsEnum;
        var mode = named ? QVTranslatedText.Mode.ENUM_PROPERTY : QVTranslatedText.Mode.NUMBER_PROPERTY;
        QVTranslatedText value = new() { tmpText = text, mode = mode, numberFormat = format };
        text.Owner.Bind(summary, value, named ? nameof(value.SetTextByEnum) : nameof(value.SetNumber));
        text.Owner.Add(value);
    });

    /// <summary>A wide button with an icon.</summary>
    public static Row Command(Sprite icon, string key, Deed deed) => new(HasHint(key) ? 88 : 64, row =>
    {
        QVButton button = row.Area(key).MakeButton(CardFace, deed);
        button.icon = button.Owner.Icon(icon, Accent, Anchor.Left, 28, Inset);
        button.text = button.Tint(button.Owner.Words(key, Label, Primary).Within(left: IconColumn, right: 48), Ink);
        if (!HasHint(key)) return;
        button.text.Along(Anchor.Top, 30, 16, IconColumn, 48);
        button.Owner.Words(key + ".hint", Caption, Secondary).Along(Anchor.Bottom, 24, 17, IconColumn, 48);
    });

    /// <summary>What some keys do. The key's text names the deed, and the same with ".keys" lists the keys.</summary>
    public static Row Keys(string key) => new(52, row =>
    {
        row.Words(key, Body, Primary).Within(right: 200);
        SceneObject caps = row.Child("Keys");
        caps.Layout.Pin(Anchor.Right, new(caps.KeyCaps(Translation.Get(key + ".keys"), Primary), 32), new(6, 0));
    });

    static bool HasHint(string key) => Translation.ContainsKey(key + ".hint");

    static float HeightOf(string key, TextStyle style, float width) =>
        MathF.Ceiling(Text.Measure(Translation.Get(key), style, width).Y);
}
