using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;
using Texture = Velmora.Engine.Graphics.Texture;

namespace Velmora.Engine.Desktop;

/// <summary>A texture's storage. How it is filtered belongs to the sampler objects.</summary>
abstract unsafe class GlTexture(GL gl, Texture owner) : GlObject(gl, owner)
{
    const int DefaultUnpackAlignment = 4;

    public uint Name { get; } = gl.GenTexture();

    /// <summary>Makes the storage hold the texture's latest picture. This may change the bound framebuffer.</summary>
    public abstract void Refresh(Texture texture);

    public static InternalFormat FormatOf(Texture texture) => texture.Format switch
    {
        TextureFormat.RgbaHalf => InternalFormat.Rgba16f,
        TextureFormat.RgbaFloat => InternalFormat.Rgba32f,
        TextureFormat.Depth when texture is RenderTarget { DepthBits: <= 16 } => InternalFormat.DepthComponent16,
        TextureFormat.Depth => InternalFormat.DepthComponent24,
        TextureFormat.Rg8 => InternalFormat.RG8,
        _ => InternalFormat.Rgba8,
    };

    /// <summary>Binds to the active unit, which the device keeps free of any shader's textures.</summary>
    protected void BindForChange() => Gl.BindTexture(TextureTarget.Texture2D, Name);

    protected void Store(Texture texture, PixelType type, void* pixels)
    {
        PixelFormat layout = texture.Format switch
        {
            TextureFormat.Depth => PixelFormat.DepthComponent,
            TextureFormat.Rg8 => PixelFormat.RG,
            _ => PixelFormat.Rgba,
        };
        BindForChange();
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, texture.MipCount - 1);
        // Rows of two-byte texels need not start on four bytes, as OpenGL assumes by default.
        if (texture.Format == TextureFormat.Rg8) Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 2);
        Gl.TexImage2D(
            TextureTarget.Texture2D, 0, FormatOf(texture), (uint)texture.Width, (uint)texture.Height, 0, layout, type, pixels);
        if (texture.Format == TextureFormat.Rg8) Gl.PixelStore(PixelStoreParameter.UnpackAlignment, DefaultUnpackAlignment);
    }

    protected override void Delete()
    {
        Gl.DeleteTexture(Name);
        NativeHeap.NoteFreed();
    }
}
