using SkiaSharp;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.UI;

public enum CanvasSpace
{
    /// <summary>Covers the window. Its world units are pixels from the bottom left.</summary>
    Overlay,

    /// <summary>Stands in the scene and is seen through a camera, in front of the world and behind every overlay.</summary>
    World,
}

/// <summary>The root of a tree of interface objects, which are drawn in sibling order. Canvases do not nest.</summary>
public sealed class Canvas : SceneBehaviour
{
    static readonly List<Canvas> Enabled = [];

    public CanvasSpace Space { get; init; }

    /// <summary>Among canvases of one space, a higher order is drawn later.</summary>
    public int Order { get; init; }

    /// <summary>An overlay's height in its own units, whatever the window's.</summary>
    public float ReferenceHeight { get; init; } = 945;

    /// <summary>The camera that sees a world canvas; the main camera when none is given.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Pixels to the unit of an overlay; 1 in the world.</summary>
    public float ScaleFactor => Space == CanvasSpace.Overlay ? Math.Max(Window.Height, 1) / ReferenceHeight : 1;

    internal static List<Canvas> BackToFront => Enabled;

    /// <summary>The graphics that showed when the interface was last laid out, back to front.</summary>
    internal List<Graphic> Shown { get; } = [];

    internal Camera? Viewer => Camera ?? Camera.Main;

    /// <summary>Sizes an overlay to the window. This happens by itself every frame.</summary>
    public void FitWindow()
    {
        if (Space != CanvasSpace.Overlay)
            return;

        var window = new Vector2(Window.Width, Window.Height);
        if (Owner.Layout.SizeDelta == window / ScaleFactor && Transform.LocalScale.X == ScaleFactor)
            return;

        Owner.Layout.SizeDelta = window / ScaleFactor;
        Transform.LocalPosition = new Vector3(window / 2, 0);
        Transform.LocalScale = new Vector3(ScaleFactor);
    }

    protected override void OnEnabled()
    {
        FitWindow();
        Enabled.Insert(Enabled.FindLastIndex(IsNotInFront) + 1, this);
    }

    protected override void OnDisabled()
    {
        Enabled.Remove(this);
        Shown.Clear();
    }

    /// <summary>The map from a rectangle's picture (y down from its top left) to pixels from the window's top left.</summary>
    internal SKMatrix Project(Transform transform, Rect rect, in Matrix4 worldToClip)
    {
        var localToWorld = transform.LocalToWorld;
        var across = localToWorld * new Vector4(1, 0, 0, 0);
        var down = localToWorld * new Vector4(0, -1, 0, 0);
        var corner = localToWorld * new Vector4(rect.X, rect.YMax, 0, 1);
        if (Space == CanvasSpace.Overlay)
            return new SKMatrix(across.X, down.X, corner.X, -across.Y, -down.Y, Window.Height - corner.Y, 0, 0, 1);

        var (x, y, origin) = (ToPixels(worldToClip * across), ToPixels(worldToClip * down), ToPixels(worldToClip * corner));
        var depth = MathF.Abs(origin.Z);
        (x, y, origin) = (x / depth, y / depth, origin / depth);
        return new SKMatrix(x.X, y.X, origin.X, x.Y, y.Y, origin.Y, x.Z, y.Z, origin.Z);
    }

    static Vector3 ToPixels(Vector4 clip) =>
        new((clip.W + clip.X) * Window.Width / 2, (clip.W - clip.Y) * Window.Height / 2, clip.W);

    bool IsNotInFront(Canvas other) => other.Space == Space ? other.Order <= Order : other.Space == CanvasSpace.World;
}
