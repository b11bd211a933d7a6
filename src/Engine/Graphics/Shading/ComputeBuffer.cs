using System.Runtime.InteropServices;

namespace Velmora.Engine.Graphics;

/// <summary>An array that compute shaders read and write.</summary>
/// <param name="stride">Bytes to an element.</param>
public sealed class ComputeBuffer(int count, int stride) : GraphicsResource, IDisposable
{
    public int Count => count;

    public int Stride => stride;

    /// <summary>What was last written from this side.</summary>
    internal byte[] Bytes { get; } = new byte[count * stride];

    public void Write<T>(ReadOnlySpan<T> elements) where T : unmanaged
    {
        MemoryMarshal.AsBytes(elements).CopyTo(Bytes);
        MarkChanged();
    }

    /// <summary>Waits for every dispatch so far.</summary>
    public void Read<T>(Span<T> elements) where T : unmanaged
    {
        Span<byte> bytes = MemoryMarshal.AsBytes(elements);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bytes.Length, Bytes.Length, nameof(elements));
        if (ComputeShader.IsSupported)
            Drawing.Device.ReadBuffer(this, bytes);
        else
            Bytes.AsSpan(0, bytes.Length).CopyTo(bytes);
    }

    public void Dispose() => Destroy();
}
