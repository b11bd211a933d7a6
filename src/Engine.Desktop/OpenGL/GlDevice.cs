using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;
using Shader = Velmora.Engine.Graphics.Shader;
using Texture = Velmora.Engine.Graphics.Texture;

namespace Velmora.Engine.Desktop;

/// <summary>The graphics device on the OpenGL context that is current on the main thread.</summary>
sealed partial class GlDevice : IGraphicsDevice, IDisposable
{
    // OpenGL has no portable way to ask; the game only needs to know that there is plenty.
    const int AssumedMemoryMegabytes = 2048;

    static readonly string[] SoftwareRasterisers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software", "Basic Render"];

    readonly GL gl;
    readonly GlState state;
    readonly int maxSamples;
    readonly List<GlObject> objects = [];
    readonly RenderTarget noShadow = RenderTarget.ShadowMap(1);
    RenderTarget? target;
    PixelArea viewport;

    public GlDevice(GL gl)
    {
        this.gl = gl;
        string name = gl.GetStringS(StringName.Renderer);
        var version = new Version(gl.GetInteger(GetPName.MajorVersion), gl.GetInteger(GetPName.MinorVersion));
        bool isSoftware = SoftwareRasterisers.Any(name.Contains);
        Info = new GraphicsInfo(name, AssumedMemoryMegabytes, SupportsCompute: version >= new Version(4, 3), isSoftware);
        Log.Info($"[Graphics] OpenGL {version} on {name}");
        if (isSoftware)
        {
            Log.Info("[Graphics] Software rasteriser: multisampling and anisotropic filtering are off.");
            NativeHeap.MapLargeBlocksApart();
        }
        if (!Info.SupportsCompute) Log.Info("[Graphics] No compute shaders.");

        bool hasAnisotropy = !isSoftware && gl.IsExtensionPresent("EXT_texture_filter_anisotropic");
        maxSamples = isSoftware ? 1 : gl.GetInteger(GLEnum.MaxSamples);
        state = new GlState(gl, hasAnisotropy ? (int)gl.GetFloat(GLEnum.MaxTextureMaxAnisotropy) : 1);
        SetTarget(noShadow, Drawing.AreaOf(noShadow));
        Clear(null);
    }

    public GraphicsInfo Info { get; }

    /// <summary>When set, it takes whatever is meant for the window.</summary>
    public RenderTarget? Screen { get; set; }

    /// <summary>
    /// Whether a picture that is still being decoded is waited for where it is first drawn, rather than left out until it is
    /// there. A hand-stepped host waits, since its frames have no deadline and each should look the same.
    /// </summary>
    public bool WaitsForPictures { get; set; }

    /// <summary>How many resources have a copy on the device.</summary>
    public int ObjectCount => objects.Count;

    public void SetTarget(RenderTarget? target, PixelArea viewport) =>
        (this.target, this.viewport) = (target ?? Screen, viewport);

    public void Clear(Color? color)
    {
        BindTarget();
        state.Apply(RenderState.Opaque);
        // A shadow map's border is meant to hold the clear value, and a whole target is much quicker to clear.
        bool isPartial = viewport != Drawing.AreaOf(target) && target?.Format != TextureFormat.Depth;
        if (isPartial)
        {
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        }
        if (color is { } fill) gl.ClearColor(fill.R, fill.G, fill.B, fill.A);
        const ClearBufferMask depthAndStencil = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        gl.Clear(color is null ? depthAndStencil : depthAndStencil | ClearBufferMask.ColorBufferBit);
        if (isPartial) gl.Disable(EnableCap.ScissorTest);
    }

    public void Draw(in DrawCall call)
    {
        if (!call.Mesh.IsAlive || call.Mesh.GetIndices(call.SubMesh).IsEmpty) return;
        if (CopyOf(call.Shader).Variant(call.Material, isCompute: false) is not { } program) return;
        var inputs = new Inputs(call.Block, call.Material);
        state.Use(program);
        BindTextures(program, inputs);
        SetUniforms(program, inputs, call.Model);
        BindTarget();
        state.Apply(WithStencilTest(call.State, inputs));
        state.SetMirrored(call.Model.Determinant < 0);
        CopyOf(call.Mesh).Draw(call.Mesh, call.SubMesh);
    }

    public void CopyPixels(RenderTarget? source, RenderTarget destination)
    {
        state.Blit(
            ReadFramebuffer(source), CopyOf(destination).DrawFramebuffer(destination), destination.Width, destination.Height);
        destination.MarkChanged();
    }

    public void ReadPixels(RenderTarget? source, Span<Color32> pixels)
    {
        var (_, _, width, height) = Drawing.AreaOf(source);
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, width * height, nameof(pixels));
        state.BindFramebuffer(ReadFramebuffer(source));
        gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    /// <inheritdoc cref="GlTarget.Write"/>
    public void WritePixels(RenderTarget destination, PixelArea area, nint picture) =>
        CopyOf(destination).Write(area, picture, destination.Width);

    /// <summary>Frees the copies of resources that have been collected, and leaves the window ready to be shown.</summary>
    public void EndFrame()
    {
        foreach (GlObject copy in objects)
        {
            if (copy.IsOrphaned) copy.Dispose();
        }
        objects.RemoveAll(static copy => copy.IsDisposed);
        state.BindFramebuffer(0);
    }

    public void Flush() => gl.Flush();

    public void WaitUntilIdle() => gl.Finish();

    public void Dispose()
    {
        objects.ForEach(copy => copy.Dispose());
        objects.Clear();
    }

    void BindTarget()
    {
        state.BindFramebuffer(target is null ? 0 : CopyOf(target).DrawFramebuffer(target));
        state.SetViewport(viewport);
        target?.MarkChanged();
    }

    uint ReadFramebuffer(RenderTarget? source) => (source ?? Screen) is { } read ? CopyOf(read).ReadFramebuffer(read) : 0;

    GlShader CopyOf(Shader shader) => shader.DeviceCopy as GlShader ?? Keep(shader, new GlShader(gl, shader));

    GlMesh CopyOf(Mesh mesh) => mesh.DeviceCopy as GlMesh ?? Keep(mesh, new GlMesh(gl, mesh));

    GlBuffer CopyOf(ComputeBuffer buffer) => buffer.DeviceCopy as GlBuffer ?? Keep(buffer, new GlBuffer(gl, buffer));

    GlTarget CopyOf(RenderTarget texture) =>
        texture.DeviceCopy as GlTarget ?? Keep(texture, new GlTarget(gl, texture, state, maxSamples));

    GlTexture CopyOf(Texture texture) => texture is ImageTexture image
        ? image.DeviceCopy as GlImage ?? Keep(image, new GlImage(gl, image))
        : CopyOf((RenderTarget)texture);

    T Keep<T>(GraphicsResource resource, T copy) where T : GlObject
    {
        resource.DeviceCopy = copy;
        objects.Add(copy);
        return copy;
    }
}
