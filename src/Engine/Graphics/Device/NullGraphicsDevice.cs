/*
 * Lets the engine run without drawing: commands do nothing, and reads fill the caller's span with
 * zeros. Drawing starts out with the single shared instance and checks for this type to skip its
 * rendering work.
 */
namespace Velmora.Engine.Graphics;

/// <summary>The device that draws nothing. Everything read back from it is zero.</summary>
public sealed class NullGraphicsDevice : IGraphicsDevice
{
    NullGraphicsDevice() { }

    public static NullGraphicsDevice Instance { get; } = new();

    public GraphicsInfo Info { get; } = new("None", MemoryMegabytes: 2048, SupportsCompute: false, IsSoftware: false);

    public void SetTarget(RenderTarget? target, PixelArea viewport) { }

    public void Clear(Color? color) { }

    public void Draw(in DrawCall call) { }

    public void CopyPixels(RenderTarget? source, RenderTarget destination) { }

    public void ReadPixels(RenderTarget? source, Span<Color32> pixels) => pixels.Clear();

    /// <summary>
    /// Ones rather than zeros keep a division by the group size valid.
    /// </summary>
    public GroupSize GroupSizeOf(ComputeShader shader) => new(1, 1, 1);

    public void Flush() { }

    public void Dispatch(ComputeShader shader, int groupsX, int groupsY, int groupsZ) { }

    public void ReadBuffer(ComputeBuffer buffer, Span<byte> bytes) => bytes.Clear();
}
