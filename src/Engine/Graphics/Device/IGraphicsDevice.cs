namespace Velmora.Engine.Graphics;

/// <summary>What the renderer needs of a graphics interface. A null target stands for the screen.</summary>
public interface IGraphicsDevice
{
    GraphicsInfo Info { get; }

    void SetTarget(RenderTarget? target, PixelArea viewport);

    /// <summary>Clears the viewport's depth and stencil, and its colour when one is given.</summary>
    void Clear(Color? color);

    void Draw(in DrawCall call);

    /// <summary>Hands over what has been drawn so far, which the device may work on while more is drawn.</summary>
    void Flush();

    /// <summary>Copies the colours of a target into another of the same size.</summary>
    void CopyPixels(RenderTarget? source, RenderTarget destination);

    /// <summary>Waits for the device and reads a whole target, bottom row first.</summary>
    void ReadPixels(RenderTarget? source, Span<Color32> pixels);

    GroupSize GroupSizeOf(ComputeShader shader);

    void Dispatch(ComputeShader shader, int groupsX, int groupsY, int groupsZ);

    /// <summary>Waits for the device and reads the start of a buffer.</summary>
    void ReadBuffer(ComputeBuffer buffer, Span<byte> bytes);
}
