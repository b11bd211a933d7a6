/*
 * Cuts an image to a mask sprite in two steps. Each frame OnFrame finds the nearest mask and
 * stores its geometry in the material, asking for a repaint when a value changes. Paint reads
 * those values back and combines mask and image in Skia layers. Until a mask has been found, Paint
 * draws the plain image.
 */
using SkiaSharp;
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;

/// <summary>
/// An image that shows only where the sprite of the nearest <see cref="QVImageMask"/> is opaque. The interface is painted on the
/// processor, so its material never reaches the graphics device: <see cref="Paint"/> does the shader's work from its values.
/// </summary>
public class QVMaskedImage : Image
{
    const float kTexelsPerUnit = 1.92f;

    /// <summary>
    /// Scratch buffers shared by all instances: each GetCanvasRect call overwrites them, so calls
    /// must not overlap.
    /// </summary>
    static readonly Vector3[] m_WorldCorners = new Vector3[4];
    static readonly Vector3[] m_CanvasCorners = new Vector3[4];

    Material? mMaterial;
    TextureSprite? mMaskSprite;

    /// <summary>Scale and offset of the sprite within its texture.</summary>
    public static Vector4 GetSpriteST(TextureSprite sprite)
    {
        (Rect rect, int width, int height) = (sprite.Rect, sprite.Texture.Width, sprite.Texture.Height);
        // A 64 by 32 sprite at (128, 0) in a 256 by 256 texture gives (0.25, 0.125, 0.5, 0).
        return new(rect.Width / width, rect.Height / height, rect.X / width, rect.Y / height);
    }

    public static Rect GetCanvasRect(LayoutRect layout, Canvas? canvas)
    {
        if (canvas is null) return default;
        layout.GetWorldCorners(m_WorldCorners);
        for (int i = 0; i < m_WorldCorners.Length; i++)
            m_CanvasCorners[i] = canvas.Transform.InverseTransformPoint(m_WorldCorners[i]);
        // Opposite corners are enough to span the rectangle.
        return Rect.FromCorners(m_CanvasCorners[0].AsVector2(), m_CanvasCorners[2].AsVector2());
    }

    protected override void OnFrame()
    {
        Material = mMaterial ??= new("Corvale/UI/AlphaMaskable");
        if (GetInParents<QVImageMask>() is not { } mask) return;

        if (Sprite is TextureSprite own)
        {
            mMaterial.SetTexture("_MainTex", own.Texture);
            mMaterial.SetVector("_MainTex_ST", GetSpriteST(own));
        }
        Change(ref mMaskSprite, mask.image);
        DescribeMask(mask, mMaterial);
    }

    protected override void Paint(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        if (mMaskSprite is null)
        {
            base.Paint(canvas, area, paint);
            return;
        }

        // The material exists here, since OnFrame creates it before it sets the mask sprite.
        Vector4 mask = mMaterial!.GetVector("_MaskRect");
        Rect own = GetCanvasRect(Layout, Canvas);
        Vector2 scale = Layout.Size / own.Size;
        Vector2 size = new Vector2(mask.Z - mask.X, mask.W - mask.Y) * scale;
        // Canvas y grows upwards and Skia's downwards, so the top is measured from the image's
        // upper edge: with an upper edge at 100 and the mask's at 80, the mask starts 20 canvas
        // units down.
        SKRect maskArea = SKRect.Create((mask.X - own.X) * scale.X, (own.YMax - mask.W) * scale.Y, size.X, size.Y);
        Vector2 texels = mMaskSprite.Rect.Size * mMaterial.GetVector("_ClipUvSize").AsVector2();

        using SKPaint stencil = new() { Color = SKColors.White }, inside = new() { BlendMode = SKBlendMode.SrcIn };
        // The outer layer holds the mask alone, so SrcIn keeps the image by the mask's alpha and
        // not by what the interface has already painted beneath.
        canvas.SaveLayer(area, null);
        mMaskSprite.Paint(canvas, maskArea, stencil, size / texels);
        canvas.SaveLayer(area, inside);
        base.Paint(canvas, area, paint);
    }

    void DescribeMask(QVImageMask mask, Material material)
    {
        Vector2 texels = mask.image.Rect.Size;
        // A mask 200 units wide with a 64 texel sprite gives 200 / 64 * 1.92 = 6; one 20 units
        // wide would give 0.6 and is raised to 1.
        Vector2 stretch =
            Vector2.Max(mask.Owner.Layout.Size * mask.pixelsPerUnitMultiplier / texels * kTexelsPerUnit, Vector2.One);
        Rect rect = GetCanvasRect(mask.Owner.Layout, Canvas);
        material.SetTexture("_ClipTex", mask.image.Texture);
        SetVector("_ClipTex_ST", GetSpriteST(mask.image));
        SetVector("_ClipUvSize", new(stretch, 0, 0));
        // Borders become fractions of the sprite's size, horizontal ones by its width and vertical
        // ones by its height.
        SetVector("_ClipBorder", mask.image.Border / new Vector4(texels, texels.X, texels.Y));
        SetVector("_MaskRect", new(rect.Min, rect.XMax, rect.YMax));

        void SetVector(string name, Vector4 value)
        {
            // The comparison must come before the store, or no change would ever be seen.
            if (material.GetVector(name) != value) Invalidate();
            material.SetVector(name, value);
        }
    }
}
