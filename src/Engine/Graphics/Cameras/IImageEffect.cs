namespace Velmora.Engine.Graphics;

/// <summary>A component that turns the picture of the camera on its object into the final one.</summary>
public interface IImageEffect
{
    /// <param name="destination">Null for the screen.</param>
    void OnImageRendered(RenderTarget source, RenderTarget? destination);
}
