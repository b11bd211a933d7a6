namespace Velmora.Engine.Graphics;

/// <summary>Draws that belong to no component, and the rendering of a frame.</summary>
public static class Drawing
{
    static readonly Mesh ScreenQuad = Mesh.Square("Screen", 1);
    static readonly Material PlainCopy = new("Engine/Copy");
    static readonly PropertyBlock CopySource = new();
    static readonly List<PropertyBlock> BlockCopies = [];
    static readonly List<Camera> CamerasInOrder = [];
    static QueuedDraw[] queued = [];
    static int queuedCount;
    static bool isSkipping;

    public static IGraphicsDevice Device { get; private set; } = NullGraphicsDevice.Instance;

    /// <summary>How many of their finest levels mipmapped images leave unused.</summary>
    public static int TextureMipLimit { get; set; }

    /// <summary>
    /// While set, a frame's cameras call their hooks and draw nothing. Work asked for outside them is still done.
    /// </summary>
    public static bool SkipsFrames { get; set; }

    internal static bool IsDrawing => !isSkipping && Device is not NullGraphicsDevice;

    internal static ReadOnlySpan<QueuedDraw> Queued => queued.AsSpan(0, queuedCount);

    /// <summary>Has this frame's cameras, or just one, draw a mesh. The block and the mesh's bounds are copied.</summary>
    public static void Queue(
        Mesh mesh, in Matrix4 model, Material material, int layer,
        Camera? camera = null, int subMesh = 0, PropertyBlock? block = null)
    {
        if (BlockCopies.Count == queuedCount)
            BlockCopies.Add(new PropertyBlock());
        PropertyBlock? copy = block is null ? null : BlockCopies[queuedCount];
        copy?.CopyFrom(block!);
        queued = Buffers.Holding(queued, queuedCount + 1);
        queued[queuedCount++] = new QueuedDraw(new DrawCall(mesh, subMesh, model, material, copy), mesh.Bounds, layer, camera);
    }

    /// <summary>Draws at once for the camera that is rendering.</summary>
    public static void DrawNow(Mesh mesh, in Matrix4 model, Material material, int subMesh = 0, PropertyBlock? block = null)
    {
        if (IsDrawing)
            Device.Draw(new DrawCall(mesh, subMesh, model, material, block) { State = material.State });
    }

    /// <summary>Covers a target, or the screen, with one pass of a material that reads the source as its main texture.</summary>
    public static void Copy(Texture? source, RenderTarget? destination, Material? material = null)
    {
        if (!IsDrawing || destination is { IsAlive: false })
            return;
        material ??= PlainCopy;
        CopySource.SetTexture(ShaderProperty.MainTexture, source);
        Bind(destination, AreaOf(destination), Matrix4.Identity, Matrix4.Identity);
        RenderState state = material.State with { Cull = Cull.Off, DepthTest = Comparison.Always, DepthWrite = false };
        Device.Draw(new DrawCall(ScreenQuad, 0, Matrix4.Identity, material, CopySource) { State = state });
        BindView(Camera.Current);
    }

    /// <summary>Clears the colour, depth and stencil of a target, or of the screen.</summary>
    public static void Clear(RenderTarget? target, Color color)
    {
        Device.SetTarget(target, AreaOf(target));
        Device.Clear(color);
        BindView(Camera.Current);
    }

    /// <summary>Starts afresh on a device.</summary>
    internal static void Reset(IGraphicsDevice device)
    {
        (Device, TextureMipLimit, SkipsFrames) = (device, 0, false);
        Shader.Globals.Clear();
        Camera.ForgetListeners();
        ForgetQueued();
    }

    internal static void RenderFrame()
    {
        isSkipping = SkipsFrames;
        Shader.Globals.SetVector(BuiltIn.Time, new Vector4(Clock.Time, Clock.UnscaledTime, 0, 0));
        SortCameras();
        if (IsDrawing && !CamerasInOrder.Exists(static camera => camera.Target is null))
            Clear(null, Color.Black);
        foreach (Camera camera in CamerasInOrder)
        {
            try
            {
                if (!camera.IsActiveAndEnabled)
                    continue;
                camera.Render();
                // A software renderer can then shade this camera's picture while the next one's triangles are set up.
                if (IsDrawing)
                    Device.Flush();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
        ForgetQueued();
        isSkipping = false;
    }

    internal static PixelArea AreaOf(RenderTarget? target) =>
        new(0, 0, target?.Width ?? Window.Width, target?.Height ?? Window.Height);

    internal static void BindView(Camera? camera)
    {
        if (camera is null || !IsDrawing)
            return;
        Bind(camera.Target, camera.PixelArea, camera.WorldToView, camera.Projection);
        Shader.Globals.SetVector(BuiltIn.CameraPosition, camera.Transform.Position);
        Shader.Globals.SetFloats(BuiltIn.ClipRange, [camera.Near, camera.Far]);
    }

    static void Bind(RenderTarget? target, PixelArea area, in Matrix4 view, in Matrix4 projection)
    {
        Device.SetTarget(target, area);
        Shader.Globals.SetMatrix(BuiltIn.View, view);
        Shader.Globals.SetMatrix(BuiltIn.Projection, projection);
        Shader.Globals.SetMatrix(BuiltIn.ViewProjection, projection * view);
        Shader.Globals.SetFloats(BuiltIn.Viewport, [area.Width, area.Height, 1f / area.Width, 1f / area.Height]);
    }

    // By insertion, so that cameras of equal order stay as they were enabled.
    static void SortCameras()
    {
        CamerasInOrder.Clear();
        for (int i = 0; i < Camera.All.Count; i++)
        {
            int place = i;
            while (place > 0 && CamerasInOrder[place - 1].Order > Camera.All[i].Order)
                place--;
            CamerasInOrder.Insert(place, Camera.All[i]);
        }
    }

    static void ForgetQueued()
    {
        Array.Clear(queued, 0, queuedCount);
        queuedCount = 0;
    }
}
