using QV.DataBinding;
using QV.UI;
using SkiaSharp;
using Velmora.Engine.UI;
using static QV.DataBinding.QVPropertyReference;
using static QV.UI.QVAutoRadioGroup;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>
/// Rows that edit a property. Their labels are keyed by the class that holds the property, a dot and its field.
/// </summary>
public static partial class Rows
{
    const float TroughHeight = 48, LabelHeight = 40, ShortChoiceWidth = 256;
    const float ListItemHeight = 56;

    static readonly VectorSprite KnobLeft = Knob(0), KnobRight = Knob(1);

    /// <summary>Two values: the label, and the buttons beside it.</summary>
    public static Row Choice(IQVProperty property, int? count = null) => new(LabelledHeight(property), row =>
    {
        SceneObject trough = row.Picture("Trough", Box, Surface).At(Anchor.Right, ShortChoiceWidth, TroughHeight).Owner;
        row.Segments(trough, property, count).label = Labelled(row, property, ShortChoiceWidth);
    });

    /// <summary>The label above a full row of buttons.</summary>
    public static Row WideChoice(IQVProperty property, int? count = null) => new(Gap + LabelHeight + TroughHeight + 4, row =>
    {
        SceneObject trough = row.Picture("Trough", Box, Surface).Along(Anchor.Top, TroughHeight, Gap + LabelHeight).Owner;
        row.Segments(trough, property, count).label = row.Readout(Label, Primary)
            .Along(Anchor.Top, LabelHeight, Gap / 2, right: 32);
    });

    /// <summary>One value below the other, without a label.</summary>
    public static Row List(IQVProperty property, int[]? order = null)
    {
        int count = order?.Length ?? Choices.CountOf(property);
        return new(count * (ListItemHeight + 6) - 6,
            row => row.Radio(row.Area("Items"), property, Choices.ListItem, LayoutDirection.VERTICAL, 6, count, order));
    }

    /// <summary>A picture for each value, side by side.</summary>
    public static Row Gallery(IQVProperty property, params Sprite[] pictures) => new(176, row =>
        row.Radio(row.Area("Cards"), property, Choices.PictureCard, LayoutDirection.HORIZONTAL, 12, pictures.Length)
            .autoRadioGroup.buttonIcons = pictures);

    /// <summary>A switch for a bool or a two-valued enumeration.</summary>
    public static Row Toggle(IQVProperty property) => new(LabelledHeight(property), row =>
    {
        Labelled(row, property, 72).Value = Translation.Get(KeyOf(property));
        Switch(row.Area("Holder"), property).At(Anchor.Right, 60, 34);
    });

    public static QVButton Switch(SceneObject parent, IQVProperty property)
    {
        QVPropertyBinding binding = new(property);
        Deed flip = new(() => property.propertyType.IsEnum
            ? new SwitchAction { propertyBinding = binding }
            : new QVToggleAction { propertyBinding = binding });
        QVButton button = parent.Area($"Switch ({binding.key})").MakeButton(SwitchTrack, flip, Capsule);
        button.Owner.BindFlag(property, 0, CompareFunction.NOTEQUAL, button, nameof(button.selected));
        button.states.spriteStates.Add(new()
        {
            targets = [button.Owner.Picture("Knob", KnobLeft, Primary)],
            buttonStateSprites = new()
            {
                active = KnobRight,
                activeFocused = KnobRight,
                disabledActive = KnobRight,
                onClick = Knob(0.5f),
                nonActive = KnobLeft,
                nonActiveFocused = KnobLeft,
                disabled = KnobLeft,
            },
        });
        return button;
    }

    /// <summary>
    /// A slider over the property's declared range. <paramref name="format"/> gives the value its digits and unit.
    /// </summary>
    public static Row Slider(IQVProperty property, string format, float step) => new(80, row => row.Add(new QVBoundSlider
    {
        propertyBinding = new(property),
        label = row.Readout(Label, Primary).Along(Anchor.Top, LabelHeight, right: 160),
        valueText = row.Readout(Figure, Secondary, Anchor.Right).At(Anchor.TopRight, 160, LabelHeight),
        valueFormat = format,
        slider = Track(row, step).Along(Anchor.Bottom, 40, left: 11, right: 11),
    }));

    /// <summary>A bare slider that fills its parent.</summary>
    public static Slider Track(SceneObject parent, float step = 0)
    {
        const float Thickness = 6;
        SceneObject track = parent.Area("Slider");
        track.Area("Reach").Add<QVDummyRaycastTarget>().Within(left: -12, right: -12);
        track.Picture("Groove", Capsule, Haze(0.18f)).Along(Anchor.Centre, Thickness);
        Image fill = track.Picture("Fill", Capsule, Accent).Along(Anchor.Centre, Thickness);
        SceneObject handle = track.Child("Handle");
        Image halo = handle.Icon(VectorSprite.Disc, Accent.WithAlpha(0), Anchor.Centre, 40);
        handle.Icon(VectorSprite.Disc, Primary, Anchor.Centre, 22);

        // Before the slider, so that its entries see a press before the value has moved.
        track.Add<PointerDispatcher>()
            .On(PointerEventKind.Enter, _ => halo.Color = Accent.WithAlpha(0.22f))
            .On(PointerEventKind.Exit, _ => halo.Color = Accent.WithAlpha(0));
        Slider slider = track.Add(new Slider { Fill = fill.Layout, Handle = handle.Layout, Step = step });
        slider.Dimmer = track.Add<OpacityGroup>();
        return slider;
    }

    static string KeyOf(IQVProperty property)
    {
        QVPropertyBinding binding = new(property);
        return $"{binding.propertyDescriptor!.containingObject.GetType().Name}.{binding.key!.Split('/')[^1]}";
    }

    static float LabelledHeight(IQVProperty property) => HasHint(KeyOf(property)) ? 76 : 56;

    /// <summary>A label on the left, with its hint below if it has one.</summary>
    static Text Labelled(SceneObject row, IQVProperty property, float controlWidth)
    {
        float right = controlWidth + Gap;
        Text label = row.Readout(Label, Primary).Within(right: right);
        if (!HasHint(KeyOf(property))) return label;
        row.Words(KeyOf(property) + ".hint", Caption, Secondary).Along(Anchor.Bottom, 24, 11, right: right);
        return label.Along(Anchor.Top, 30, 10, right: right);
    }

    static VectorSprite Knob(float along) => new((canvas, area, paint) =>
        canvas.DrawCircle(new SKPoint(area.MidY + along * (area.Width - area.Height), area.MidY), area.MidY - 4, paint));
}
