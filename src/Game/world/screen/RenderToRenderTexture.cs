using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>Fills a texture with one pass of a material, before the first frame.</summary>
public class RenderToRenderTexture : SceneBehaviour
{
    public RenderTarget renderTexture = null!;
    public Material material = null!;
    public Mesh? mesh;

    protected override void OnStarted() => Drawing.Copy(null, renderTexture, material);
}
