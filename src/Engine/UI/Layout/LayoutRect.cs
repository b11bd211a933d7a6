namespace Velmora.Engine.UI;

/// <summary>
/// The rectangle of an interface object, y up, in the units of its canvas. The two anchors are fractions of the parent's
/// rectangle and the size is their span plus <see cref="SizeDelta"/>. The pivot stands at the transform's local position,
/// so moving the transform moves the rectangle, and the transform follows the anchors when the parent is resized.
/// </summary>
public sealed class LayoutRect : SceneBehaviour
{
    static readonly Vector2 Middle = new(0.5f);

    Vector2 anchorMin = Middle;
    Vector2 anchorMax = Middle;
    Vector2 pivot = Middle;
    Vector2 sizeDelta = new(100);

    /// <summary>The point between the anchors that the local position was last measured from, in the parent's space.</summary>
    Vector2 reference;
    Rect rect;

    internal LayoutRect()
    {
    }

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The pivot's distance from its reference point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y) - reference;
        set
        {
            Resolve();
            Transform.LocalPosition = new Vector3(reference + value, Transform.LocalPosition.Z);
        }
    }

    /// <summary>The lower left corner's distance from the lower left anchor.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner's distance from the upper right anchor.</summary>
    public Vector2 OffsetMax { get => AnchoredPosition + sizeDelta * (Vector2.One - pivot); set => SetOffsets(OffsetMin, value); }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect
    {
        get
        {
            Resolve();
            return rect;
        }
    }

    public Vector2 Size => new(Rect.Width, rect.Height);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>Covers the parent, less a margin on each side.</summary>
    public LayoutRect Fill(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        Span(Vector2.Zero, Vector2.One, new Vector2(left, bottom), new Vector2(-right, -top));

    public LayoutRect Span(Vector2 minAnchor, Vector2 maxAnchor, Vector2 minOffset = default, Vector2 maxOffset = default)
    {
        (anchorMin, anchorMax) = (minAnchor, maxAnchor);
        SetOffsets(minOffset, maxOffset);
        return this;
    }

    /// <summary>
    /// Gives the rectangle a fixed size and lays its point <paramref name="anchor"/> on the same point of the parent, moved by
    /// <paramref name="offset"/>. The pivot is left alone, so the object still turns and scales about it.
    /// </summary>
    public LayoutRect Pin(Vector2 anchor, Vector2 size, Vector2 offset = default) =>
        Span(anchor, anchor, offset - size * anchor, offset + size * (Vector2.One - anchor));

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        Resolve();
        corners[0] = Transform.TransformPoint(new Vector3(rect.X, rect.Y, 0));
        corners[1] = Transform.TransformPoint(new Vector3(rect.X, rect.YMax, 0));
        corners[2] = Transform.TransformPoint(new Vector3(rect.XMax, rect.YMax, 0));
        corners[3] = Transform.TransformPoint(new Vector3(rect.XMax, rect.Y, 0));
    }

    /// <summary>Brings the rectangle up to date with a parent that is known to be, and returns it.</summary>
    internal Rect ResolveWithin(Rect parent)
    {
        var parentSize = new Vector2(parent.Width, parent.Height);
        var span = (anchorMax - anchorMin) * parentSize;
        var newReference = new Vector2(parent.X, parent.Y) + anchorMin * parentSize + span * pivot;
        if (newReference != reference)
        {
            Transform.LocalPosition += new Vector3(newReference - reference, 0);
            reference = newReference;
        }

        var size = span + sizeDelta;
        var resolved = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        if (resolved != rect)
        {
            rect = resolved;
            var children = Transform.Children;
            for (var i = 0; i < children.Count; i++)
                children[i].Owner.Get<LayoutRect>()?.ResolveWithin(rect);
        }

        return rect;
    }

    void Resolve() => ResolveWithin(Transform.Parent?.Owner.Get<LayoutRect>()?.Rect ?? default);

    void Change(ref Vector2 field, Vector2 value)
    {
        field = value;
        Resolve();
    }
}
