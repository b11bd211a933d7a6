/*
 * Paints a texture from a Skia copy that is made at the first Paint and kept until Forget disposes
 * of it. Changing the texture or destroying the object drops the copy.
 */
using SkiaSharp;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.UI;

/// <summary>Shows a whole texture. A render texture is read back and repainted every frame, so keep those small.</summary>
public sealed class RawImage : Graphic
{
    SKImage? picture;

    public Texture? Texture
    {
        get;
        set
        {
            if (field != value)
                Forget();
            field = value;
        }
    }

    protected internal override void Refresh()
    {
        // Forget also raises Version, which layout reads right after Refresh, so a render target's
        // placement differs each time and it is repainted with a fresh copy.
        if (Texture is RenderTarget)
            Forget();
    }

    protected internal override void Paint(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        if (Texture is null)
        {
            canvas.DrawRect(area, paint);
            return;
        }

        picture ??= SkiaConversions.Snapshot(Texture);
        canvas.DrawTinted(picture, SKRect.Create(picture.Width, picture.Height), area, paint);
    }

    protected override void OnDestroyed() => Forget();

    void Forget()
    {
        picture?.Dispose();
        picture = null;
        Invalidate();
    }
}
