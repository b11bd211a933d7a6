namespace Velmora.Engine.Graphics;

/// <summary>A component that the camera on its object calls before it looks at the scene.</summary>
public interface IBeforeRender
{
    void OnBeforeRender();
}
