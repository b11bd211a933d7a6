namespace Velmora.Engine.UI;

/// <summary>A horizontal slider whose rectangle is the handle's travel.</summary>
public sealed class Slider : SceneBehaviour, IPointerHandler
{
    const float DisabledOpacity = 0.3f;

    float current;

    /// <summary>Raised whenever the value changes, by the pointer or from code.</summary>
    public event Action<float>? Changed;

    /// <summary>A child that is stretched from the left end to the value.</summary>
    public LayoutRect? Fill { get; set; }

    /// <summary>A child that is anchored at the value.</summary>
    public LayoutRect? Handle { get; set; }

    /// <summary>Faded while the slider is disabled.</summary>
    public OpacityGroup? Dimmer { get; set; }

    /// <summary>The pointer chooses multiples of this; 0 for any value.</summary>
    public float Step { get; set; }

    public float Minimum
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    }

    public float Maximum
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    } = 1;

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            current = Scalar.Clamp(value, Minimum, Maximum);
            PlaceParts();
            if (current != before)
                Changed?.Invoke(current);
        }
    }

    bool IPointerHandler.Handles(PointerEventKind kind) => kind is PointerEventKind.Down or PointerEventKind.Drag;

    void IPointerHandler.Handle(PointerEventKind kind, PointerEvent pointer)
    {
        pointer.UsesDragThreshold = false;
        var track = Owner.Layout.Rect;
        var x = Transform.InverseTransformPoint(pointer.WorldPosition).X;
        var chosen = Scalar.Lerp(Minimum, Maximum, Scalar.InverseLerp(track.X, track.XMax, x));
        Value = Step > 0 ? MathF.Round(chosen / Step) * Step : chosen;
    }

    protected override void OnCreated() => Dim(!enabled);

    protected override void OnEnabled()
    {
        Dim(false);
        PlaceParts();
    }

    protected override void OnDisabled() => Dim(!enabled);

    void Dim(bool dimmed) => Dimmer?.Opacity = dimmed ? DisabledOpacity : 1;

    void PlaceParts()
    {
        var share = Scalar.InverseLerp(Minimum, Maximum, current);
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }
}
