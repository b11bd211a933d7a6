using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>A label or a paragraph.</summary>
public sealed class Text : Graphic
{
    const float ShrinkStep = 0.95f;
    const float ShadowOpacity = 0.7f, ShadowSpread = 0.55f;
    const float Tolerance = 0.5f;

    static readonly TextSetter Setter = new();

    public string Value { get; set => Change(ref field, value ?? ""); } = "";

    public TextStyle Style { get; set => Change(ref field, value); } = new(20);

    /// <summary>Where in the rectangle the text sits: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Left;

    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>The share of its size down to which the text shrinks in order to fit.</summary>
    public float MinimumScale { get; set => Change(ref field, value); } = 1;

    /// <summary>A soft dark edge, for text that stands directly over the world.</summary>
    public bool HasShadow { get; set => Change(ref field, value); }

    /// <summary>The room that the text takes as it is drawn.</summary>
    public Vector2 Extent
    {
        get
        {
            Fit(Layout.Size);
            return Setter.Extent;
        }
    }

    /// <summary>Whether the text is larger than its rectangle even after wrapping and shrinking.</summary>
    public bool Overflows => !Fit(Layout.Size);

    protected internal override bool Paints => Value.Length > 0;

    protected internal override float Overhang => Style.Size / (HasShadow ? 2 : 3);

    public static Vector2 Measure(string text, TextStyle style, float wrapWidth = float.PositiveInfinity)
    {
        Setter.Set(text, style, wrapWidth);
        return Setter.Extent;
    }

    protected internal override void Paint(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        Fit(new Vector2(area.Width, area.Height));
        using var glyphs = Setter.Build(area, Alignment);
        if (glyphs is null)
            return;

        canvas.ClipRect(SKRect.Inflate(area, Overhang, Overhang));
        if (HasShadow)
            PaintShadow(canvas, glyphs, paint.Color.Alpha);
        canvas.DrawText(glyphs, 0, 0, paint);
    }

    void PaintShadow(SKCanvas canvas, SKTextBlob glyphs, byte alpha)
    {
        var spread = MathF.Sqrt(Style.Size) * ShadowSpread;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, spread);
        using var shadow = new SKPaint { Color = SKColors.Black.WithAlpha((byte)(alpha * ShadowOpacity)), MaskFilter = blur };
        (shadow.Style, shadow.StrokeWidth) = (SKPaintStyle.StrokeAndFill, spread);
        canvas.DrawText(glyphs, 0, 0, shadow);
    }

    bool Fit(Vector2 room)
    {
        for (var scale = 1f; ; scale = Math.Max(scale * ShrinkStep, MinimumScale))
        {
            Setter.Set(Value, Style with { Size = Style.Size * scale }, Wraps ? room.X + Tolerance : float.PositiveInfinity);
            var fits = Setter.Extent.X <= room.X + Tolerance && Setter.Extent.Y <= room.Y + Tolerance;
            if (fits || scale <= MinimumScale)
                return fits;
        }
    }
}
