namespace Velmora.Engine.Graphics;

/// <summary>Something that a graphics device keeps a copy of. The copy is made on first use.</summary>
public abstract class GraphicsResource
{
    public string Name { get; set; } = "";

    public bool IsAlive { get; private set; } = true;

    /// <summary>Changes whenever the contents do.</summary>
    public int Version { get; private set; }

    internal IDisposable? DeviceCopy { get; set; }

    /// <summary>Frees the device's memory now; that of a resource which is merely dropped follows its collection.</summary>
    public void Destroy()
    {
        IsAlive = false;
        DropDeviceCopy();
        OnDestroyed();
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal void MarkChanged() => Version++;

    private protected void DropDeviceCopy()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }

    /// <summary>Frees what the resource holds besides the device's copy.</summary>
    private protected virtual void OnDestroyed() { }
}
