using Velmora.Engine.Input;

namespace Velmora.Engine.UI;

/// <summary>Reads and works the interface by its labels, as a person would, for tools and tests.</summary>
public static class InterfaceProbe
{
    /// <summary>Back to front.</summary>
    public static IEnumerable<Text> VisibleTexts =>
        Canvas.BackToFront.SelectMany(canvas => canvas.Shown).OfType<Text>().Where(text => text.IsOnScreen && text.Value != "");

    public static bool Shows(string label) => VisibleTexts.Any(text => text.Value == label);

    /// <summary>
    /// The frontmost graphic with this text, or else on an object of this name, even if it is scrolled out of view.
    /// </summary>
    public static Graphic Find(string label)
    {
        List<Graphic> graphics = [.. Canvas.BackToFront.SelectMany(canvas => canvas.GetAllInChildren<Graphic>())];
        return graphics.FindLast(graphic => graphic is Text text && text.Value == label)
            ?? graphics.FindLast(graphic => graphic.Name == label)
            ?? throw new InvalidOperationException(
                $"No \"{label}\" among: {string.Join(", ", VisibleTexts.Select(text => text.Value))}");
    }

    /// <summary>Scrolls a graphic into view and gives its middle in pixels from the bottom left.</summary>
    public static Vector2 Reveal(Graphic graphic)
    {
        if (graphic.GetInParents<ScrollView>() is { } view)
        {
            Vector3 middle = graphic.Transform.TransformPoint(new(graphic.Layout.Rect.Center, 0));
            view.Offset += view.Owner.Layout.Rect.Center.Y - view.Transform.InverseTransformPoint(middle).Y;
        }
        InterfaceLayer.Update();
        return graphic.ScreenRect.Center;
    }

    /// <summary>The click arrives with the next frame.</summary>
    public static void Click(string label) => Mouse.ReportClick(Reveal(Find(label)));
}
