using Velmora.Engine.Graphics;

namespace QV.Rendering;

/// <summary>Passes its camera's picture through a material.</summary>
public class OverlayPostprocessingEffect : SceneBehaviour, IImageEffect
{
    public Material material = null!;

    public void OnImageRendered(RenderTarget source, RenderTarget? destination) => Drawing.Copy(source, destination, material);
}
