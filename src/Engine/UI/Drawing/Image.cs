using SkiaSharp;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.UI;

/// <summary>Shows a sprite in its colour, or without one a plain box.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>The share of the picture that shows, from the left.</summary>
    public float FillAmount { get; set => Change(ref field, value); } = 1;

    /// <summary>Values for an image that overrides how it is painted.</summary>
    public Material? Material { get; set => Change(ref field, value); }

    protected internal override float Overhang => Sprite?.Overhang ?? 0;

    protected internal override void Paint(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        if (FillAmount < 1)
            canvas.ClipRect(SKRect.Create(area.Width * Math.Max(FillAmount, 0), area.Height), antialias: true);

        if (Sprite is null)
            canvas.DrawRect(area, paint);
        else
            Sprite.Paint(canvas, area, paint);
    }
}
