using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.Desktop;

/// <summary>The device's copy of a graphics resource.</summary>
abstract class GlObject(GL gl, GraphicsResource owner) : IDisposable
{
    // Weak, so that a resource which the game has dropped can be collected, and its copy freed after it.
    readonly WeakReference<GraphicsResource> owner = new(owner);
    int? uploadedVersion;

    public bool IsDisposed { get; private set; }

    public bool IsOrphaned => !owner.TryGetTarget(out _);

    protected GL Gl => gl;

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        if (owner.TryGetTarget(out GraphicsResource? resource)) resource.DeviceCopy = null;
        Delete();
    }

    protected abstract void Delete();

    /// <summary>True once for each version of the resource.</summary>
    protected bool TakeChange(GraphicsResource resource)
    {
        if (uploadedVersion == resource.Version) return false;
        uploadedVersion = resource.Version;
        return true;
    }
}
