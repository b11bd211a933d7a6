namespace Velmora.Engine.Graphics;

/// <summary>What a camera wipes before it draws. Stencil goes with depth.</summary>
public enum CameraClear { Color, Depth, Nothing }

/// <summary>Looks along its object's +z. View space looks along -z, and clip-space depth runs from -1 to 1.</summary>
public sealed class Camera : SceneBehaviour
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> EnabledCameras = [];

    Matrix4? customProjection;
    float? customAspect;

    /// <summary>Raised for every camera, after its own <see cref="IBeforeRender"/> components.</summary>
    public static event Action<Camera>? BeforeAnyRenders;

    /// <summary>The cameras that are enabled and active.</summary>
    public static IReadOnlyList<Camera> All => EnabledCameras;

    public static Camera? Main => EnabledCameras.Find(static camera => camera.Owner.Tag == MainTag);

    /// <summary>The camera that is rendering at this moment.</summary>
    public static Camera? Current { get; internal set; }

    /// <summary>Vertical, degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Lower orders render first.</summary>
    public float Order { get; set; }

    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>One bit for each layer that is drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The part of the target that is drawn, in fractions of it from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Null for the screen.</summary>
    public RenderTarget? Target { get; set; }

    public int PixelWidth => PixelArea.Width;
    public int PixelHeight => PixelArea.Height;

    public PixelArea PixelArea
    {
        get
        {
            PixelArea whole = Drawing.AreaOf(Target);
            return new PixelArea(
                (int)MathF.Round(Viewport.X * whole.Width), (int)MathF.Round(Viewport.Y * whole.Height),
                (int)MathF.Round(Viewport.Width * whole.Width), (int)MathF.Round(Viewport.Height * whole.Height));
        }
    }

    /// <summary>Width over height: that of the viewport, until it is set.</summary>
    public float Aspect
    {
        get => customAspect ?? (float)PixelWidth / Math.Max(PixelHeight, 1);
        set => customAspect = value;
    }

    /// <summary>Once set, it holds until <see cref="ResetProjection"/>.</summary>
    public Matrix4 Projection
    {
        get => customProjection
            ?? (Orthographic ? OrthographicProjection() : Matrix4.Perspective(FieldOfView, Aspect, Near, Far));
        set => customProjection = value;
    }

    public Matrix4 ViewToWorld => Matrix4.Pose(Transform.Position, Transform.Rotation, new Vector3(1, 1, -1));

    public Matrix4 WorldToView
    {
        get
        {
            Vector3 eye = Transform.Position;
            return Matrix4.FromRows(Row(Transform.Right), Row(Transform.Up), Row(-Transform.Forward), Vector4.UnitW);

            Vector4 Row(Vector3 axis) => new(axis, -Vector3.Dot(axis, eye));
        }
    }

    public Matrix4 WorldToClip => Projection * WorldToView;

    internal Shader? ReplacementShader { get; private set; }
    internal string? ReplacementTag { get; private set; }
    internal List<CommandList> Commands { get; } = [];

    public void ResetProjection() => customProjection = null;

    /// <summary>
    /// Draws with this shader in place of each material's: all of them, or those that share a tag's value with it.
    /// </summary>
    public void SetReplacementShader(Shader? shader, string? tag = null) =>
        (ReplacementShader, ReplacementTag) = (shader, string.IsNullOrEmpty(tag) ? null : tag);

    /// <summary>The list runs each time the camera has drawn everything else.</summary>
    public void AddCommands(CommandList commands) => Commands.Add(commands);

    public void RemoveCommands(CommandList commands) => Commands.Remove(commands);

    /// <summary>Renders now, enabled or not.</summary>
    public void Render() => CameraPass.Run(this);

    /// <summary>x and y from 0 to 1 across the viewport; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector4 view = WorldToView * new Vector4(point, 1);
        Vector4 clip = Projection * view;
        return clip.W == 0 ? Vector3.Zero : new Vector3((clip.X / clip.W + 1) / 2, (clip.Y / clip.W + 1) / 2, -view.Z);
    }

    /// <summary>As <see cref="WorldToViewport"/>, in pixels from the target's bottom left.</summary>
    public Vector3 WorldToPixel(Vector3 point)
    {
        var (x, y, width, height) = PixelArea;
        return WorldToViewport(point) * new Vector3(width, height, 1) + new Vector3(x, y, 0);
    }

    /// <summary>The ray starts on the near plane.</summary>
    public Ray RayThroughViewport(Vector2 point)
    {
        // The far plane is of no use as the second point: at planetary range it is lost in rounding.
        Matrix4 clipToView = Projection.Inverted;
        Vector2 clip = 2 * point - Vector2.One;
        Vector3 near = Unproject(-1), further = Unproject(0);
        return new Ray(ViewToWorld.TransformPoint(near), ViewToWorld.TransformVector(further - near));

        Vector3 Unproject(float depth)
        {
            Vector4 view = clipToView * new Vector4(clip, depth, 1);
            return view.AsVector3() / view.W;
        }
    }

    public Ray RayThroughPixel(Vector2 pixel)
    {
        var (x, y, width, height) = PixelArea;
        return RayThroughViewport((pixel - new Vector2(x, y)) / new Vector2(width, height));
    }

    internal static void ForgetListeners() => BeforeAnyRenders = null;

    internal void AnnounceRender() => BeforeAnyRenders?.Invoke(this);

    protected override void OnEnabled() => EnabledCameras.Add(this);

    protected override void OnDisabled() => EnabledCameras.Remove(this);

    Matrix4 OrthographicProjection() => Matrix4.Orthographic(
        -OrthographicSize * Aspect, OrthographicSize * Aspect, -OrthographicSize, OrthographicSize, Near, Far);
}
