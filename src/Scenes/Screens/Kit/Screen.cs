using QV.DataBinding;
using QV.UI;
using Velmora.Engine.UI;
using static QV.DataBinding.QVState.Game.Display;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>A page of the sidebar. <paramref name="key"/> is the key of its title.</summary>
public sealed class Screen(string key)
{
    public string Key => key;

    /// <summary>They scroll when there are too many.</summary>
    public Row[] Rows { get; init; } = [];

    /// <summary>Rows that stay at the bottom, the main button last.</summary>
    public Row[] Footer { get; init; } = [];

    /// <summary>The view of the planet that goes with the screen. A screen over a flight must have none.</summary>
    public EPlanetDisplayState? View { get; init; }

    public QVAction? OnArrival { get; init; }
    public bool OffersSettings { get; init; }
    public bool IsTransient { get; init; }

    /// <summary>Adds further components or objects to the screen's root.</summary>
    public Action<SceneObject>? Extras { get; init; }

    /// <summary>The template that navigation controllers push.</summary>
    public QVUIViewController Controller => field ??= new Template(key, Build).Prototype.Require<QVUIViewController>();

    /// <summary>On a screen's root: gives a property of an enumeration a value whenever the screen arrives.</summary>
    public static void SetOnArrival(SceneObject root, IQVProperty property, Enum value) =>
        root.Add(new QVEnumBinding { propertyBinding = new(property), enumValue = value.ToString() });

    void Build(SceneObject root)
    {
        root.Layout.Fill();
        root.Add(new QVUIViewController { title = Translation.Get(key), showSettings = OffersSettings, transient = IsTransient });
        if (OnArrival is not null) root.Add(new QVFireGlobalAction { actionBinding = new(OnArrival) });
        if (View is { } view) SetOnArrival(root, QVState.global.game.display.planetDisplayState, view);
        BuildBody(root, BuildFooter(root));
        Extras?.Invoke(root);
    }

    float BuildFooter(SceneObject root)
    {
        if (Footer.Length == 0) return 0;
        SceneObject footer = root.Child("Footer");
        footer.Layout.Pivot = Anchor.Bottom;
        footer.Layout.Along(Anchor.Bottom, 0, 32, Margin, Margin);
        Row.Stack(footer, Footer);
        return footer.Layout.SizeDelta.Y + 32 + 2 * Gap;
    }

    void BuildBody(SceneObject root, float footerHeight)
    {
        SceneObject view = root.Child("View").Layout.Fill(bottom: footerHeight).Owner;
        view.Add<QVDummyRaycastTarget>();
        view.Add<Clip>();
        SceneObject column = view.Child("Rows");
        column.Layout.Pivot = Anchor.Top;
        column.Layout.Along(Anchor.Top, 0, 0, Margin, Margin);
        Row.Stack(column, Rows, padding: Inset);

        Image thumb = view.Picture("Thumb", Capsule, Haze(0.3f));
        thumb.Layout.Span(Anchor.BottomRight, Anchor.TopRight, new(-16, Gap), new(-11, -Gap));
        view.Add(new ScrollView { Content = column.Layout, Thumb = thumb.Layout });
    }
}
