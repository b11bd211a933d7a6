/*
 * Checks the wanted size in each frame and, when it differs from the texture's, makes a new
 * texture, switches the camera on and passes the texture to the materials. Setting width and
 * height is therefore all a caller does to start or resize the overlay.
 */
using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>Has its camera draw into a texture of a given size, which it hands to materials.</summary>
public class OverlayCamera : SceneBehaviour
{
    const int DepthBits = 16;

    /// <summary>Pixels. The camera stays off while either is 0.</summary>
    public int width, height;
    public bool mipmap;
    public Material[] materials = [];
    public bool depthBuffer;
    public Shader? replacementShader;

    RenderTarget? mRenderTexture;
    Camera mCamera = null!;

    protected override void OnCreated()
    {
        mCamera = Require<Camera>();
        mCamera.enabled = false;
    }

    protected override void OnFrame()
    {
        // Without a texture the comparison with null is false, so the first valid size gets
        // through.
        if (width == 0 || height == 0 || (mRenderTexture?.Width == width && mRenderTexture.Height == height))
            return;

        mRenderTexture?.Destroy();
        mCamera.Target = mRenderTexture = new RenderTarget(width, height, depthBuffer ? DepthBits : 0) { HasMipmaps = mipmap };
        mCamera.enabled = true;
        foreach (var material in materials)
            material.MainTexture = mRenderTexture;
    }

    protected override void OnDestroyed()
    {
        // A camera that has since been given another target keeps it and goes on running.
        if (mRenderTexture is not null && mCamera.Target == mRenderTexture)
        {
            mCamera.Target = null;
            mCamera.enabled = false;
        }
        mRenderTexture?.Destroy();
    }
}
