namespace Velmora.Engine.Graphics;

/// <summary>A component that the camera on its object calls before it looks at the scene.</summary>
public interface IBeforeRender
{
    void OnBeforeRender();
}

/// <summary>
/// A component that the camera on its object calls after drawing the scene, in time for <see cref="Drawing.DrawNow"/>.
/// </summary>
public interface IAfterRender
{
    void OnAfterRender();
}

/// <summary>A component that turns the picture of the camera on its object into the final one.</summary>
public interface IImageEffect
{
    /// <param name="destination">Null for the screen.</param>
    void OnImageRendered(RenderTarget source, RenderTarget? destination);
}
