namespace Velmora.Engine.UI;

/// <summary>Moves a tall child up and down behind its rectangle, by wheel or drag. Put a <see cref="Clip"/> beside it.</summary>
public sealed class ScrollView : SceneBehaviour, IPointerHandler
{
    const float UnitsPerNotch = 96;

    /// <summary>Seconds in which the distance still to scroll halves.</summary>
    const float HalfTime = 0.035f;
    const float RestDistance = 0.25f;

    float offset;
    float target;

    /// <summary>The child that moves, with its anchors and pivot at the top.</summary>
    public required LayoutRect Content { get; init; }

    /// <summary>A child that shows which part is in view; it is hidden when everything is.</summary>
    public LayoutRect? Thumb { get; init; }

    /// <summary>How much of the content lies above the view.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            offset = target = Scalar.Clamp(value, 0, Range);
            PlaceParts();
        }
    }

    public float Range => Math.Max(Content.Rect.Height - Owner.Layout.Rect.Height, 0);

    /// <summary>Positive notches turn towards the top.</summary>
    public void Scroll(float notches) => target -= notches * UnitsPerNotch;

    bool IPointerHandler.Handles(PointerEventKind kind) => kind == PointerEventKind.Drag && Range > 0;

    void IPointerHandler.Handle(PointerEventKind kind, PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        if (travel.X > travel.Y)
            PointerDispatcher.Forward(Transform, kind, pointer);
        else
            Offset += pointer.Delta.Y / Transform.WorldScale.Y;
    }

    protected override void OnLateFrame()
    {
        target = Scalar.Clamp(target, 0, Range);
        var remaining = (offset - target) * MathF.Pow(0.5f, Clock.UnscaledDeltaTime / HalfTime);
        offset = MathF.Abs(remaining) < RestDistance ? target : target + remaining;
        PlaceParts();
    }

    void PlaceParts()
    {
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = offset };
        if (Thumb is null)
            return;

        Thumb.Owner.Active = Range > 0;
        if (Range == 0)
            return;

        var height = Content.Rect.Height;
        Thumb.AnchorMin = Thumb.AnchorMin with { Y = (Range - offset) / height };
        Thumb.AnchorMax = Thumb.AnchorMax with { Y = 1 - offset / height };
    }
}
