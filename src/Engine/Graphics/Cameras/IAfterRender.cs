namespace Velmora.Engine.Graphics;

/// <summary>
/// A component that the camera on its object calls after drawing the scene, in time for <see cref="Drawing.DrawNow"/>.
/// </summary>
public interface IAfterRender
{
    void OnAfterRender();
}
