/*
 * Lays out the interface before Paint draws it. Update walks the canvases back to front and each
 * object tree from parent to child, handing clip, opacity and reachability down in Surroundings. A
 * visible graphic gets a new Placement, and where that differs from its last one, Move marks the
 * old and new bounds stale. LayoutCount stamps the graphics reached in this pass.
 */
using SkiaSharp;

namespace Velmora.Engine.UI;

public static partial class InterfaceLayer
{
    /// <summary>Pixels that smoothing may touch beyond a shape's edge.</summary>
    const float Fringe = 1.5f;

    static List<Graphic> painted = [];
    static List<Graphic> paintedBefore = [];

    internal static long LayoutCount { get; private set; }

    /// <summary>Places every graphic for this frame and notes which pixels are out of date.</summary>
    public static void Update()
    {
        FitWindow();
        // Swapping the two lists keeps the last pass for comparison and reuses its storage.
        LayoutCount++;
        (painted, paintedBefore) = (paintedBefore, painted);
        painted.Clear();
        foreach (var canvas in Canvas.BackToFront)
            Place(canvas);

        foreach (var graphic in paintedBefore)
        {
            // A graphic painted last time but not reached now gets an empty placement, so its old
            // pixels are marked for erasing.
            if (graphic.LastLayout != LayoutCount)
                Move(graphic, default);
        }
    }

    static void Place(Canvas canvas)
    {
        canvas.Shown.Clear();
        canvas.FitWindow();
        var worldToClip = Matrix4.Identity;
        if (canvas.Space == CanvasSpace.World)
        {
            if (canvas.Viewer is not { } camera)
                return;
            worldToClip = camera.WorldToClip;
        }

        var parent = canvas.Transform.Parent?.Owner.Get<LayoutRect>()?.Rect ?? default;
        Place(canvas.Owner, parent, new Surroundings(canvas, worldToClip, SKRect.Create(Width, Height), 1, true));
    }

    static void Place(SceneObject node, Rect parent, Surroundings around)
    {
        var graphic = node.Get<Graphic>();
        var rect = (graphic is null ? node.Get<LayoutRect>() : node.Layout)?.ResolveWithin(parent) ?? default;
        if (node.Get<OpacityGroup>() is { enabled: true } group)
            around =
                around with { Opacity = around.Opacity * group.Opacity, Reachable = around.Reachable && group.CatchesPointer };
        if (node.Get<Clip>() is { enabled: true })
        {
            // MapRect gives an upright bounding box, so a rotated clip cuts to that box and not to
            // its slanted edges.
            var box = around.Project(node, rect).MapRect(SKRect.Create(rect.Width, rect.Height));
            around = around with { Clip = SKRect.Intersect(around.Clip, box) };
        }

        if (graphic is { enabled: true })
            Place(graphic, rect, around);

        // Children come after their parent's graphic, and later siblings after earlier ones, which
        // puts them on top in painting order.
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.Active)
                Place(children[i].Owner, rect, around);
        }
    }

    static void Place(Graphic graphic, Rect rect, in Surroundings around)
    {
        var matrix = around.Project(graphic.Owner, rect);
        var size = new SKSize(rect.Width, rect.Height);
        var reach = matrix.MapRect(SKRect.Inflate(SKRect.Create(size), graphic.Overhang, graphic.Overhang));
        var bounds = SKRect.Intersect(SKRect.Inflate(reach, Fringe, Fringe), around.Clip);
        // The comparisons are negated as a whole so that NaN sizes, which fail every comparison,
        // are skipped too.
        if (!(bounds.Width > 0 && bounds.Height > 0 && size.Width > 0 && size.Height > 0) || IsBehindViewer(matrix, size))
            return;

        // Refresh must run before the placement is built, because it may raise the Version stored
        // there.
        graphic.Refresh();
        graphic.LastLayout = LayoutCount;
        around.Canvas.Shown.Add(graphic);
        var color = graphic.Color.ToSkia(around.Opacity);
        var paints = graphic.Paints && color.Alpha > 0;
        // With A, B and C painted in turn, removing B changes C's Behind from B to A, so C counts
        // as changed.
        var behind = paints && painted.Count > 0 ? painted[^1] : null;
        Move(graphic, new Placement(matrix, size, around.Clip, paints ? bounds : default, color, graphic.Version, behind,
            around.Reachable));
        if (paints)
            painted.Add(graphic);
    }

    /// <summary>
    /// The perspective divisor is linear over the rectangle, so its largest value lies at a corner,
    /// found by adding only positive terms. With Persp2 -1, Persp0 0.01 and Persp1 0, a width of 50
    /// gives -0.5 and is skipped; 200 gives 1 and is kept.
    /// </summary>
    static bool IsBehindViewer(in SKMatrix matrix, SKSize size) =>
        matrix.Persp2 + Math.Max(matrix.Persp0 * size.Width, 0) + Math.Max(matrix.Persp1 * size.Height, 0) <= 0;

    static void Move(Graphic graphic, in Placement placement)
    {
        if (placement == graphic.Placement)
            return;

        // The old bounds need erasing and the new ones painting.
        stale.Mark(graphic.Placement.Bounds);
        stale.Mark(placement.Bounds);
        graphic.Placement = placement;
    }

    /// <summary>What an object inherits from those above it.</summary>
    readonly record struct Surroundings(Canvas Canvas, Matrix4 WorldToClip, SKRect Clip, float Opacity, bool Reachable)
    {
        public SKMatrix Project(SceneObject node, Rect rect) => Canvas.Project(node.Transform, rect, WorldToClip);
    }
}
