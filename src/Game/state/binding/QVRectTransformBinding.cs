/*
 * Moves or sizes a layout rectangle from a float property. OnChange checks the value's type,
 * passes it through Map and writes the result to the coordinate that target selects, leaving the
 * rectangle alone if target is none of the listed members.
 */
using Velmora.Engine.UI;

namespace QV.DataBinding;

/// <summary>Drives one coordinate of a layout rectangle from a float property.</summary>
public sealed class QVRectTransformBinding : QVScaledBinding
{
    public enum Target { X, Y, WIDTH, HEIGHT, LEFT, RIGHT }

    public LayoutRect targetRectTransform = null!;
    public Target target;

    /// <summary>Anything but a float, an absent value too, is an invalid cast.</summary>
    protected override void OnChange(object _sender, object? _value)
    {
        float c = Map(_value is float number ? number : throw new InvalidCastException(
            $"{nameof(QVRectTransformBinding)} needs a float, not {_value?.GetType().Name ?? "null"}."));
        var rect = targetRectTransform;
        switch (target)
        {
            case Target.X:
                // The vector is copied with one component replaced and assigned back whole, so the
                // other axis keeps its value.
                rect.AnchoredPosition = rect.AnchoredPosition with { X = c };
                break;
            case Target.Y:
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = c };
                break;
            case Target.WIDTH:
                rect.SizeDelta = rect.SizeDelta with { X = c };
                break;
            case Target.HEIGHT:
                rect.SizeDelta = rect.SizeDelta with { Y = c };
                break;
            case Target.LEFT:
                rect.OffsetMin = rect.OffsetMin with { X = c };
                break;
            case Target.RIGHT:
                // Negated so that a positive value insets the right edge, as LEFT does on its
                // side: 20 gives an OffsetMax.X of -20.
                rect.OffsetMax = rect.OffsetMax with { X = -c };
                break;
        }
    }
}
