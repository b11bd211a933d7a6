/*
 * Copies the camera's picture into a 1024 by 512 target and from there through the material to the
 * destination; the target is created with the first picture, reused, and destroyed with the
 * component.
 */
using Velmora.Engine.Graphics;

/// <summary>Passes a small, mip-mapped copy of its camera's picture through a material.</summary>
public class QVPostProcessing : SceneBehaviour, IImageEffect
{
    const int kWidth = 1024, kHeight = 512;

    public Material material = null!;

    RenderTarget? mRenderTexture;

    public void OnImageRendered(RenderTarget source, RenderTarget? destination)
    {
        mRenderTexture ??= new(kWidth, kHeight, depthBits: 0) { HasMipmaps = true };
        Drawing.Copy(source, mRenderTexture);
        Drawing.Copy(mRenderTexture, destination, material);
    }

    protected override void OnDestroyed() => mRenderTexture?.Destroy();
}
