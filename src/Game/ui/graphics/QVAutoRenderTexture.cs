/*
 * Keeps a render target that matches the image's pixel size and shares it between the camera and
 * the raw image. Each frame compares the sizes and makes a new target when they differ or the
 * settings were marked as changed. The replaced target is destroyed a frame later, or on
 * disabling. Camera and image are enabled only together with a target, and after a disable the
 * next frame creates a new one.
 */
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;

namespace QV.UI;

/// <summary>Lets a camera render into the raw image on this object, at the image's size in pixels.</summary>
public class QVAutoRenderTexture : SceneBehaviour
{
    public Camera renderCamera = null!;
    public int depthBufferBits = 24;
    public TextureFilter filterMode = TextureFilter.Bilinear;
    public TextureFormat renderTextureFormat = TextureFormat.Rgba8;
    public bool mipMap;
    public int antiAliasing = 4;

    RawImage mRawImage = null!;
    RenderTarget? mRenderTexture;
    RenderTarget? mRenderTextureToDestroy;
    bool mRecreateRenderTexture;
    Canvas? mCanvas;

    /// <summary>
    /// The canvas is kept once found, so moving the object under another canvas does not change the
    /// factor's source.
    /// </summary>
    float scaleFactor => (mCanvas ??= GetInParents<Canvas>())?.ScaleFactor ?? 1;

    /// <summary>Call after changing the texture's settings.</summary>
    public void OnValidate() => mRecreateRenderTexture = true;

    protected override void OnCreated()
    {
        mRawImage = Require<RawImage>();
        renderCamera.enabled = mRawImage.enabled = false;
    }

    protected override void OnFrame()
    {
        DestroyRetired();
        // At a scale of 1.5, 200 by 100.5 units become 300 by 150 pixels, the fraction being cut
        // off. The minimum of 1 keeps a collapsed image from asking for an empty texture.
        Vector2 size = Vector2.Max(Owner.Layout.Size * scaleFactor, Vector2.One);
        (int width, int height) = ((int)size.X, (int)size.Y);
        if (!mRecreateRenderTexture && mRenderTexture?.Width == width && mRenderTexture.Height == height) return;

        mRenderTextureToDestroy = mRenderTexture;
        Use(new(width, height, depthBufferBits, renderTextureFormat)
        {
            Filter = filterMode,
            Samples = antiAliasing,
            HasMipmaps = mipMap,
        });
        mRecreateRenderTexture = false;
        Log.Info($"[QVAutoRenderTexture] Created new rendertexture {mRenderTexture}");
    }

    protected override void OnDisabled()
    {
        DestroyRetired();
        mRenderTexture?.Destroy();
        Use(null);
    }

    void Use(RenderTarget? texture)
    {
        mRawImage.Texture = renderCamera.Target = mRenderTexture = texture;
        renderCamera.enabled = mRawImage.enabled = texture is not null;
    }

    void DestroyRetired()
    {
        mRenderTextureToDestroy?.Destroy();
        mRenderTextureToDestroy = null;
    }
}
