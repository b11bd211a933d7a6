/*
 * Builds groups of buttons that stand for the values of a bound enumeration property. A Template
 * describes the look of one button; Radio passes the QVButton of its prototype to a
 * QVAutoRadioGroup as the prefab, and a QVBoundRadioGroup ties that group to the property.
 * Segments is Radio with the Segment look, no gap and a padded trough. The templates set
 * button.text, and some button.icon, so that captions and pictures can be filled in per value.
 */
using QV.DataBinding;
using QV.UI;
using Velmora.Engine.UI;
using static QV.UI.QVAutoRadioGroup;
using static Velmora.Scenes.Screens.Theme;

namespace Velmora.Scenes.Screens;

/// <summary>Radio groups that edit a property of an enumeration, in three looks.</summary>
public static class Choices
{
    const float TroughPadding = 4;

    /// <summary>
    /// Reading this property makes a new Template, and so it is with the other looks.
    /// </summary>
    public static Template Segment => new("Segment", root =>
    {
        QVButton button = root.MakeButton(BareFace, shape: VectorSprite.Rounded(Corner - 3));
        button.Tint(root.Picture("Edge", VectorSprite.Outline(Corner - 3, 1.5f), Accent), ChosenEdge);
        button.text = button.Tint(root.Readout(Control, Primary, Anchor.Centre).Within(left: 4, right: 4), QuietInk);
    });

    /// <summary>A segment with a picture before its text, which the buttons' icons fill.</summary>
    public static Template PictureSegment => new("Segment", root =>
    {
        const float PictureSize = 24, PictureInset = 10;
        QVButton button = root.MakeButton(BareFace, shape: VectorSprite.Rounded(Corner - 3));
        button.Tint(root.Picture("Edge", VectorSprite.Outline(Corner - 3, 1.5f), Accent), ChosenEdge);
        // The picture is not passed to Tint, so the button's state leaves its colour alone.
        button.icon = root.Picture("Picture", null, Primary).At(Anchor.Left, PictureSize, PictureSize, PictureInset);
        // The text starts at 24 + 10 + 4 = 38, which keeps it clear of the picture, and is centred
        // in what remains.
        button.text = button.Tint(
            root.Readout(Control, Primary, Anchor.Centre).Within(left: PictureSize + PictureInset + 4, right: 4), QuietInk);
    });

    public static Template ListItem => new("Item", root =>
    {
        QVButton button = root.MakeButton(CardFace);
        button.Tint(root.Picture("Edge", BoxEdge, Accent), ChosenEdge);
        // The check mark shares the edge's state colours, so both mark the chosen item; the text
        // ends 56 short of the right side to leave it room.
        button.Tint(root.Icon(Icons.Check, Accent, Anchor.Right, 24, -Inset), ChosenEdge);
        button.text = button.Tint(root.Readout(Control, Primary).Within(left: Inset, right: 56), Ink);
    });

    public static Template PictureCard => new("Card", root =>
    {
        const float CaptionHeight = 48;
        QVButton button = root.MakeButton(CardFace);
        // The picture stops where the caption's band begins, so both must use CaptionHeight.
        button.icon = root.Picture("Picture", null, Primary).Within(bottom: CaptionHeight);
        button.text = button.Tint(root.Readout(Control, Primary, Anchor.Centre).Along(Anchor.Bottom, CaptionHeight), QuietInk);
        // Added after the picture, so that the outline lies over it.
        button.Tint(root.Picture("Edge", VectorSprite.Outline(Corner, 2.5f), Accent), ChosenEdge);
        root.Add(new QVZoomEffect { zoomTarget = root.Layout, zoomPixels = 4 });
    });

    extension(SceneObject owner)
    {
        /// <summary>Buttons side by side in a trough that fills <paramref name="trough"/>.</summary>
        public QVBoundRadioGroup Segments(SceneObject trough, IQVProperty property, int? count = null, int[]? order = null)
        {
            SceneObject buttons = trough.Area("Buttons");
            buttons.Layout.Fill(TroughPadding, TroughPadding, TroughPadding, TroughPadding);
            return owner.Radio(buttons, property, Segment, LayoutDirection.HORIZONTAL, 0, count, order);
        }

        /// <summary>
        /// Fills <paramref name="area"/> with buttons for the first <paramref name="count"/> values in the given order.
        /// </summary>
        public QVBoundRadioGroup Radio(
            SceneObject area, IQVProperty property, Template button, LayoutDirection direction, float gap,
            int? count, int[]? order = null)
        {
            // Half the gap goes on both sides of a button, and the area grows by as much. With a
            // horizontal gap of 12 the area gains 6 at left and right and the margins take 6
            // again, so neighbours stand 12 apart and the outer buttons stay flush with the area's
            // old edges.
            Vector2 half = direction == LayoutDirection.HORIZONTAL ? new(gap / 2, 0) : new(0, gap / 2);
            area.Layout.SetOffsets(area.Layout.OffsetMin - half, area.Layout.OffsetMax + half);
            area.Add<QVRadioGroup>();
            area.Add(new QVGridLayout { margins = new(half.Y, half.X, half.Y, half.X) });
            QVButton prefab = button.Prototype.Require<QVButton>();
            // The bound group goes on the owner, not on the area of buttons, so that a row's
            // DisabledWhen and LockedUnless can find it there.
            return owner.Add(new QVBoundRadioGroup
            {
                propertyBinding = new(property),
                autoRadioGroup = area.Add(new QVAutoRadioGroup { layoutDirection = direction, buttonPrefab = prefab }),
                maxNumButtons = count ?? CountOf(property),
                enumMapping = order,
            });
        }
    }

    /// <summary>
    /// Throws if the property's type is not an enumeration. Two names for one number count twice.
    /// </summary>
    public static int CountOf(IQVProperty property) => Enum.GetValues(property.propertyType).Length;
}
