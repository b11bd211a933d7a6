namespace Velmora.Engine.Graphics;

/// <summary>A texture that cameras draw into and compute shaders write.</summary>
public sealed class RenderTarget : Texture
{
    /// <param name="depthBits">0 for no depth buffer. From 24 up, a colour target also has 8 bits of stencil.</param>
    public RenderTarget(int width, int height, int depthBits = 24, TextureFormat format = TextureFormat.Rgba8)
        : base(width, height, format)
    {
        DepthBits = depthBits;
        Wrap = TextureWrap.Clamp;
    }

    public int DepthBits { get; }

    /// <summary>Samples to a pixel. The device may give fewer.</summary>
    public int Samples { get; init; } = 1;

    public static RenderTarget ShadowMap(int size, int depthBits = 16) => new(size, size, depthBits, TextureFormat.Depth);

    /// <summary>Waits for the device.</summary>
    public override Color32[] GetPixels()
    {
        var pixels = new Color32[Width * Height];
        Drawing.Device.ReadPixels(this, pixels);
        return pixels;
    }

    public override string ToString() => $"{Name} ({Width}x{Height} {Format})".TrimStart();
}
