/*
 * Copies an image's float, two-channel or RGBA8 pixels into its OpenGL texture when Refresh meets
 * a version not yet uploaded, then moves the base level so that sampling keeps to the mip limit.
 */
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;
using Texture = Velmora.Engine.Graphics.Texture;

namespace Velmora.Engine.Desktop;

sealed unsafe class GlImage(GL gl, ImageTexture owner) : GlTexture(gl, owner)
{
    int baseLevel;

    public override void Refresh(Texture texture)
    {
        var image = (ImageTexture)texture;
        if (TakeChange(image)) Upload(image);
        // Runs on each refresh, because the limit can change while the image does not. A limit of
        // 5 on an image with 3 levels gives 2, its smallest level.
        SetBaseLevel(image.IgnoresMipLimit ? 0 : Math.Clamp(Drawing.TextureMipLimit, 0, image.MipCount - 1));
    }

    void Upload(ImageTexture image)
    {
        // Mipmap generation starts from the base level, so it must be 0 here; Refresh applies the
        // limit again afterwards.
        SetBaseLevel(0);
        if (image.Values is not null)
        {
            fixed (Vector4* values = image.Values) Store(image, PixelType.Float, values);
            if (image.HasMipmaps) Gl.GenerateMipmap(TextureTarget.Texture2D);
        }
        else if (image.Format == TextureFormat.Rg8)
        {
            fixed (RedGreen* pairs = image.RedGreenPixels) StoreWithMipmaps(image, (byte*)pairs, PixelFormat.RG, sizeof(RedGreen));
        }
        else
        {
            fixed (Color32* pixels = image.Pixels) StoreWithMipmaps(image, (byte*)pixels, PixelFormat.Rgba, sizeof(Color32));
        }
        image.OnUploaded();
    }

    void StoreWithMipmaps(ImageTexture image, byte* texels, PixelFormat layout, int channels)
    {
        Store(image, PixelType.UnsignedByte, texels);
        if (image.HasMipmaps) MipChain.Store(Gl, FormatOf(image), layout, texels, image.Width, image.Height, channels);
    }

    void SetBaseLevel(int level)
    {
        // The field starts at 0, which is also OpenGL's default.
        if (level == baseLevel) return;
        baseLevel = level;
        BindForChange();
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureBaseLevel, level);
    }
}
